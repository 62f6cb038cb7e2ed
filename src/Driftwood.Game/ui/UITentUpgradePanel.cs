namespace Driftwood.Game.UI;

// The tent's upgrade panel, over the whole screen.
public sealed class UITentUpgradePanel : UILockingPanel<UITentUpgradePanel>;
