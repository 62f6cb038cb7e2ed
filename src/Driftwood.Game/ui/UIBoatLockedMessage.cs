using Driftwood.Game.Camp;

namespace Driftwood.Game.UI;

// Says that the boat waits for the rest of the camp; shown until the bonfire, the tent and the
// workbench all stand at their maximum.
public sealed class UIBoatLockedMessage : UIInstance<UIBoatLockedMessage>
{
    public void CheckVisibility() => SceneObject.SetActive(!Boat.CampIsComplete);
}
