using Driftwood.Game.Camp;

namespace Driftwood.Game.UI;

// The boat's repair: pressable only once the rest of the camp is finished; it still hides by the boat alone.
public sealed class UIBoatUpgradeButton : UIUpgradeButton<UIBoatUpgradeButton, Boat>
{
    public override void CheckInteractability() => Apply(Upgradable is Boat { CanRepair: true });
}
