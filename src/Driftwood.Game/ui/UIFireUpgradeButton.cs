using Driftwood.Game.Camp;

namespace Driftwood.Game.UI;

public sealed class UIFireUpgradeButton : UIUpgradeButton<UIFireUpgradeButton, Bonfire>;
