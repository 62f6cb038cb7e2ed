using System.Diagnostics.CodeAnalysis;
using System.Numerics;
using Driftwood.Engine.Core;
using Driftwood.Engine.Physics;
using Driftwood.Engine.Routines;
using Driftwood.Game.Camp;
using Driftwood.Game.Creatures;
using Driftwood.Game.Resources;
using Driftwood.Game.Shell;

namespace Driftwood.Game.Player;

// The volume through which the player meets the world: it dispatches what it touches by layer
// and tag to the parts that act on it, and decides nothing itself.
public sealed class PlayerTrigger : AbstractPlayerTrigger
{
    // a taller pile would hide the player from the camera; gains beyond it show no piece
    public const int MAX_CARRIED_PIECES = 10;

    private readonly RoutinePool<Collider> m_Flickers;
    private Collider? m_Collider;

    // the pile on the player's back
    [SuppressMessage("Style", "IDE1006", Justification = "the game's established name, used by its callers")]
    public StackableHolder? playerStacker;

    public PlayerTrigger() => m_Flickers = new RoutinePool<Collider>(FlickerStep);

    protected override void OnStarted()
    {
        m_Collider = GetComponent<Collider>();
        playerStacker = PlayerManager.Instance?.GetComponent<StackableHolder>();
    }

    // a flicker cut short by a deactivation must not leave the volume off
    protected override void OnEnabled()
    {
        if (m_Collider is not null) m_Collider.Enabled = true;
    }

    // off for two frames: switched on again, it reports every volume the player still stands in as entered anew
    public void Flicker()
    {
        if (m_Collider is not null) StartRoutine(m_Flickers.Next(m_Collider));
    }

    protected override void OnVolumeEnter(Collider other)
    {
        BaseOnVolumeEnter(other);
        if (other.Layer == Layers.PLAYER) return;
        if (other.Layer == Layers.STACKABLE && playerStacker is not null && other.GetComponent<Stackable>() is { } stackable)
            playerStacker.Collect(stackable);
        if (other.Layer == Layers.INTERACTABLE) other.GetComponent<AbstractActionTrigger>()?.DisplayAction();
        if (other.SceneObject.CompareTag(PlayerCombat.AI_TAG) && other.GetComponent<AIStats>() is { } target)
            PlayerCombat.Instance?.AddTarget(target);
    }

    protected override void OnVolumeStay(Collider other)
    {
        BaseOnVolumeStay(other);
        if (other.Layer == Layers.PLAYER) return;
        if (other.Layer == Layers.STACKABLE_HOLDER && other.GetComponent<StackableHolder>() is { } holder) HandOver(holder);
        if (other.SceneObject.CompareTag(Unlockable.TAG)) other.GetComponent<Unlockable>()?.TriggerStay();
    }

    public override void Carry(ResourceType type, int count, Vector3 from)
    {
        if (playerStacker is null) return;
        for (var i = 0; i < count && playerStacker.currentStackables.Count < MAX_CARRIED_PIECES; i++)
        {
            var piece = StackablesManager.Take(Runtime, type, from);
            if (piece is null) return;
            piece.ToDestroy = false;
            playerStacker.Collect(piece);
        }
    }

    // one piece of the first carried type, bottom up, that the holder takes; the holder paces the hand-overs
    private void HandOver(StackableHolder holder)
    {
        if (playerStacker is null) return;
        foreach (var piece in playerStacker.currentStackables)
        {
            if (!holder.SuitableTypes.Contains(piece.Type)) continue;
            holder.Collect(playerStacker, piece.Type);
            return;
        }
    }

    protected override void OnVolumeExit(Collider other)
    {
        BaseOnVolumeExit(other);
        if (other.Layer == Layers.INTERACTABLE) other.GetComponent<AbstractActionTrigger>()?.OnExit();
        if (other.SceneObject.CompareTag(PlayerCombat.AI_TAG) && other.GetComponent<AIStats>() is { } target)
            PlayerCombat.Instance?.RemoveTarget(target);
    }

    // pooled, since every gathering starts one
    private static Wait? FlickerStep(int step, Collider collider)
    {
        switch (step)
        {
            case 0:
                collider.Enabled = false;
                return Wait.EndOfFrame;
            case 1:
                return Wait.EndOfFrame;
            default:
                collider.Enabled = true;
                return null;
        }
    }
}
