using Driftwood.Game.Camp;

namespace Driftwood.Game.UI;

public sealed class UITentOverlayUpgradeButton : UIOverlayUpgradeButton<UITentOverlayUpgradeButton, Tent>
{
    protected override void OpenPanel() => UITentUpgradePanel.Instance?.Show();
}
