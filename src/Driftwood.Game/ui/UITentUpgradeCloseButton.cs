namespace Driftwood.Game.UI;

public sealed class UITentUpgradeCloseButton : UICloseButton<UITentUpgradeCloseButton>
{
    protected override void Close() => UITentUpgradePanel.Instance?.Hide();
}
