using Driftwood.Game.Camp;

namespace Driftwood.Game.UI;

public sealed class UIWorkbenchUpgradeButton : UIUpgradeButton<UIWorkbenchUpgradeButton, Workbench>;
