namespace Driftwood.Game.UI;

// The workbench's panel: the next weapon, its price and the upgrade button, over the whole screen.
public sealed class UIWorkbenchPanel : UILockingPanel<UIWorkbenchPanel>;
