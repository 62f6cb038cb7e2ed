using Driftwood.Game.Camp;

namespace Driftwood.Game.UI;

public sealed class UIFireUpgradeResourceCost : UIUpgradeResourceCost<Bonfire>;
