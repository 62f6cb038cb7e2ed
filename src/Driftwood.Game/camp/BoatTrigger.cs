using Driftwood.Game.Resources;
using Driftwood.Game.UI;

namespace Driftwood.Game.Camp;

// The boat's interaction volume: walking up opens its panel.
public sealed class BoatTrigger : AbstractActionTrigger
{
    public override void DisplayAction() => UIBoatPanel.Instance?.Show();

    // the interface's buttons act, not the gather button
    public override void OnActionTriggered() { }

    public override void OnExit()
    {
        UIBoatPanel.Instance?.Hide();
    }
}
