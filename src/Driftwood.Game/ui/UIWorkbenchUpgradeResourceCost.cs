using Driftwood.Game.Camp;

namespace Driftwood.Game.UI;

public sealed class UIWorkbenchUpgradeResourceCost : UIUpgradeResourceCost<Workbench>;
