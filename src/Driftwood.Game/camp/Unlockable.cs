using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using System.Numerics;
using Driftwood.Engine.Core;
using Driftwood.Engine.Templates;
using Driftwood.Engine.UI;
using Driftwood.Game.Player;
using Driftwood.Game.Resources;
using Driftwood.Game.Shell;
using Driftwood.Game.UI;

namespace Driftwood.Game.Camp;

/// <summary>
/// A build spot: while the player stands in it, one unit of its resource is taken every half
/// second until the price is paid, then the spot turns into its building. What was paid is kept
/// under a key made from where the spot stands, so a fully paid spot is a building at every start.
/// </summary>
public sealed class Unlockable : Behaviour
{
    public const string TAG = "Unlockable";
    public const string PPREF_PREFIX = "UNLOCKABLE_";

    // a piece made for a payment starts this far above the player
    private static readonly Vector3 s_PieceRise = new(0f, 1f, 0f);

    public Template? UnlockableTemplate;
    public Image? m_CostImage;
    public TextField? m_CostText;
    public ResourceType CostType = ResourceType.STONE;
    public int Cost;

    [SuppressMessage("Style", "IDE1006", Justification = "the game's established name, used by its callers")]
    private StackableHolder? stacker;

    private readonly float m_PaymentDelay = 0.5f;

    [SuppressMessage("Style", "IDE1006", Justification = "the game's established name, used by its callers")]
    private double m_lastPayment = -1d;

    private Vector3 m_KeyPosition;
    private string? m_Key;

    // the squared distance from the origin in invariant text: the same key on every machine;
    // kept while the spot stays where it is, so standing in it allocates nothing
    [SuppressMessage("Style", "IDE1006", Justification = "the game's established name, used by its callers")]
    public string PPREF
    {
        get
        {
            var position = Transform.Position;
            if (m_Key is null || position != m_KeyPosition)
            {
                m_KeyPosition = position;
                m_Key = PPREF_PREFIX + position.LengthSquared().ToString(CultureInfo.InvariantCulture);
            }
            return m_Key;
        }
    }

    public int Paid
    {
        get => Store.GetInt(PPREF, 0);
        private set
        {
            Store.SetInt(PPREF, value);
            Store.Flush();
        }
    }

    public int Remaining => Cost - Paid;

    protected override void OnEnabled()
    {
        stacker = GetComponentInChildren<StackableHolder>(includeInactive: true);
        if (stacker is null) return;
        stacker.SuitableTypes = [CostType];
        stacker.SceneObject.SetActive(true);
    }

    protected override void OnStarted()
    {
        if (Remaining <= 0) OnUnlock();
        else UpdateVisual();
    }

    // called by the player's zone every physics step while the player stands in the spot
    public void TriggerStay()
    {
        if (m_lastPayment >= 0d && Clock.Time <= m_lastPayment + m_PaymentDelay) return;
        if (Remaining > 0) Pay(CostType);
    }

    private void Pay(ResourceType type)
    {
        if (Singleton<InventoryManager>.instance is { } inventory && inventory.CanAfford(1, type))
        {
            // the unit leaves the inventory and reaches the spot in one durable write
            using (Store.Group())
            {
                inventory.ConsumeResource(1, type);
                Paid++;
            }
            SendPiece(type);
            UpdateVisual();
            if (Remaining <= 0) OnUnlock();
        }
        m_lastPayment = Clock.Time;
    }

    // the piece that flies in: the top one of the type on the player's back, else a new one above her
    private void SendPiece(ResourceType type)
    {
        if (stacker is null || PlayerManager.Instance is not { IsAlive: true } player) return;
        var piece = player.GetComponent<StackableHolder>()?.RemoveStackable(type);
        piece ??= StackablesManager.Take(Runtime, type, player.Transform.Position + s_PieceRise);
        if (piece is null) return;
        piece.ToDestroy = true;
        stacker.Collect(piece);
    }

    private void UpdateVisual()
    {
        if (m_CostText is not null) m_CostText.Text = Remaining.ToString("0", CultureInfo.InvariantCulture);
        if (m_CostImage is not null && SpritesManager.ResourceTypes.TryGetValue(CostType, out var sprite)) m_CostImage.Sprite = sprite;
    }

    // the building stands where the spot was, under the world manager so creatures path round it
    private void OnUnlock()
    {
        var world = Singleton<WorldManager>.instance;
        if (UnlockableTemplate is not null) Runtime.Clone(UnlockableTemplate, world?.Transform, Transform.Position, null);
        world?.RecomputeNavMesh(null);
        SceneObject.SetActive(false);
    }
}
