using Driftwood.Game.Resources;
using Driftwood.Game.UI;

namespace Driftwood.Game.Camp;

// The tent's interaction volume: walking up opens its overlay.
public sealed class TentTrigger : AbstractActionTrigger
{
    public override void DisplayAction() => UITentOverlay.Instance?.Show();

    // the interface's buttons act, not the gather button
    public override void OnActionTriggered() { }

    public override void OnExit()
    {
        UITentOverlay.Instance?.Hide();
    }
}
