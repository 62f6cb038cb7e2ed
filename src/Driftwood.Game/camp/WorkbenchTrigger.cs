using Driftwood.Game.Resources;
using Driftwood.Game.UI;

namespace Driftwood.Game.Camp;

// The workbench's interaction volume: walking up opens its panel.
public sealed class WorkbenchTrigger : AbstractActionTrigger
{
    public override void DisplayAction() => UIWorkbenchPanel.Instance?.Show();

    // the interface's buttons act, not the gather button
    public override void OnActionTriggered() { }

    public override void OnExit()
    {
        UIWorkbenchPanel.Instance?.Hide();
    }
}
