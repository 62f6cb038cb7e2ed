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
    private Collider? m_Collider;

    protected override void OnStarted() => m_Collider = GetComponent<Collider>();

    // a flicker cut short by a deactivation must not leave the volume off
    protected override void OnEnabled()
    {
        if (m_Collider is not null) m_Collider.Enabled = true;
    }

    // off for two frames: switched on again, it reports every volume the player still stands in as entered anew
    public void Flicker() => StartRoutine(FlickerRoutine());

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

    private IEnumerator<Wait> FlickerRoutine()
    {
        if (m_Collider is null) yield break;
        m_Collider.Enabled = false;
        yield return Wait.EndOfFrame;
        yield return Wait.EndOfFrame;
        m_Collider.Enabled = true;
    }
}
