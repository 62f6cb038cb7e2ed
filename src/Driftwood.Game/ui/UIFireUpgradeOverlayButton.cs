using Driftwood.Game.Camp;

namespace Driftwood.Game.UI;

public sealed class UIFireUpgradeOverlayButton : UIOverlayUpgradeButton<UIFireUpgradeOverlayButton, Bonfire>
{
    protected override void OpenPanel() => UIFireUpgrade.Instance?.Show();
}
