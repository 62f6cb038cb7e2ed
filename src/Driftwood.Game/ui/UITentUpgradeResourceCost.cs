using Driftwood.Game.Camp;

namespace Driftwood.Game.UI;

public sealed class UITentUpgradeResourceCost : UIUpgradeResourceCost<Tent>;
