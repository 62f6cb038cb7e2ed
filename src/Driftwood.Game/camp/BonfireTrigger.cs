using Driftwood.Game.Resources;
using Driftwood.Game.UI;

namespace Driftwood.Game.Camp;

// The bonfire's interaction volume: walking up opens its overlay; walking off closes the overlay and the upgrade panel.
public sealed class BonfireTrigger : AbstractActionTrigger
{
    public override void DisplayAction() => UIFireOverlay.Instance?.Show();

    // the interface's buttons act, not the gather button
    public override void OnActionTriggered() { }

    public override void OnExit()
    {
        UIFireOverlay.Instance?.Hide();
        UIFireUpgrade.Instance?.Hide();
    }
}
