using System.Globalization;
using System.Numerics;
using Driftwood.Engine.Core;
using Driftwood.Engine.UI;
using Driftwood.Game.Resources;
using Driftwood.Game.Shell;

namespace Driftwood.Game.UI;

// What a resource counter does when its count grows: it bumps, and a "+N" with the amount gained
// rises beside it and fades. Counts that fall, and the counts the inventory announces when it
// loads, show nothing. Unscaled time, so it plays while the game stands still.
public sealed class UICounterGain : Behaviour
{
    public const float BUMP_LENGTH = 0.25f;
    public const float BUMP_SCALE = 1.25f;
    public const float FLOAT_LENGTH = 0.9f;

    // reference pixels the "+N" rises over its life
    public const float FLOAT_RISE = 90f;

    // amounts below this are formatted once, so that a gathering allocates nothing
    private const int FORMATTED_GAINS = 100;

    private static readonly string[] s_GainTexts =
        Enumerable.Range(0, FORMATTED_GAINS).Select(Format).ToArray();

    public ResourceType m_ResourceType;
    public TextField? m_Floater;

    private Vector2 m_FloaterStart;
    private int m_LastCount = -1;
    private float m_Age = FLOAT_LENGTH;

    public static string TextFor(int gained) => (uint)gained < FORMATTED_GAINS ? s_GainTexts[gained] : Format(gained);

    public void UpdateVisual()
    {
        if (Singleton<InventoryManager>.instance is not { } inventory) return;
        var count = inventory.GetResourceAmmount(m_ResourceType);
        if (m_LastCount >= 0 && count > m_LastCount) Gained(count - m_LastCount);
        m_LastCount = count;
    }

    protected override void OnCreated()
    {
        InventoryManager.OnResourceAmountChange_updateUI += UpdateVisual;
        if (m_Floater is null) return;
        if (m_Floater.GetComponent<RectBox>() is { } box) m_FloaterStart = box.AnchoredPosition;
        // formats the table now rather than at the first gathering in play
        m_Floater.Text = TextFor(1);
    }

    protected override void OnDestroyed() => InventoryManager.OnResourceAmountChange_updateUI -= UpdateVisual;

    // a counter that comes back into view starts without leftovers
    protected override void OnDisabled()
    {
        m_Age = FLOAT_LENGTH;
        Transform.LocalScale = Vector3.One;
        m_Floater?.SceneObject.SetActive(false);
    }

    protected override void OnFrameUpdate()
    {
        if (m_Age >= FLOAT_LENGTH) return;
        m_Age = Math.Min(m_Age + Clock.UnscaledDeltaTime, FLOAT_LENGTH);
        Transform.LocalScale = new Vector3(BumpAt(m_Age));
        if (m_Floater is null) return;
        var t = m_Age / FLOAT_LENGTH;
        if (m_Floater.GetComponent<RectBox>() is { } box) box.AnchoredPosition = m_FloaterStart - new Vector2(0f, FLOAT_RISE * t * (2f - t));
        if (m_Floater.GetComponent<OpacityGroup>() is { } group) group.Opacity = 1f - t * t;
        m_Floater.SceneObject.SetActive(m_Age < FLOAT_LENGTH);
    }

    // up to the peak and back to exactly 1, over the bump's length
    public static float BumpAt(float age)
    {
        if (age >= BUMP_LENGTH) return 1f;
        return 1f + (BUMP_SCALE - 1f) * MathF.Sin(MathF.PI * age / BUMP_LENGTH);
    }

    private void Gained(int amount)
    {
        m_Age = 0f;
        if (m_Floater is null) return;
        m_Floater.Text = TextFor(amount);
        m_Floater.SceneObject.SetActive(true);
    }

    private static string Format(int gained) => "+" + gained.ToString("0", CultureInfo.InvariantCulture);
}
