using Driftwood.Engine.Core;
using Driftwood.Engine.Physics;
using Driftwood.Engine.Routines;
using Driftwood.Game.Resources;
using Driftwood.Game.Shell;

namespace Driftwood.Game.Player;

// The volume through which the player meets the world: it dispatches what it touches by layer
// and tag to the parts that act on it, and decides nothing itself.
public sealed class PlayerTrigger : AbstractPlayerTrigger
{
    private readonly RoutinePool<Collider> m_Flickers;
    private Collider? m_Collider;

    public PlayerTrigger() => m_Flickers = new RoutinePool<Collider>(FlickerStep);

    protected override void OnStarted() => m_Collider = GetComponent<Collider>();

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
        if (other.Layer == Layers.INTERACTABLE) other.GetComponent<AbstractActionTrigger>()?.DisplayAction();
    }

    protected override void OnVolumeStay(Collider other) => BaseOnVolumeStay(other);

    protected override void OnVolumeExit(Collider other)
    {
        BaseOnVolumeExit(other);
        if (other.Layer == Layers.INTERACTABLE) other.GetComponent<AbstractActionTrigger>()?.OnExit();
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
