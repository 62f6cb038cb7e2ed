namespace Driftwood.Game.UI;

public sealed class UIWorkbenchUpgradeCloseButton : UICloseButton<UIWorkbenchUpgradeCloseButton>
{
    protected override void Close() => UIWorkbenchPanel.Instance?.Hide();
}
