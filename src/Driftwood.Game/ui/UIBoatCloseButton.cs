namespace Driftwood.Game.UI;

public sealed class UIBoatCloseButton : UICloseButton<UIBoatCloseButton>
{
    protected override void Close() => UIBoatPanel.Instance?.Hide();
}
