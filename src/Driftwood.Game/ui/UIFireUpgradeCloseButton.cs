namespace Driftwood.Game.UI;

public sealed class UIFireUpgradeCloseButton : UICloseButton<UIFireUpgradeCloseButton>
{
    protected override void Close() => UIFireUpgrade.Instance?.Hide();
}
