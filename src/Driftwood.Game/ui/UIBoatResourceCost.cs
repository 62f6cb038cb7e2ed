using Driftwood.Game.Camp;

namespace Driftwood.Game.UI;

public sealed class UIBoatResourceCost : UIUpgradeResourceCost<Boat>;
