using Driftwood.Game.Camp;

namespace Driftwood.Game.UI;

public sealed class UITentUpgradeButton : UIUpgradeButton<UITentUpgradeButton, Tent>;
