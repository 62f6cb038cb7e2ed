using Driftwood.Game.Player;

namespace Driftwood.Game.UI;

// A building panel that covers the screen: the player stands still while it is shown and walks
// again once it closes, whatever other panel may still be up.
public abstract class UILockingPanel<T> : UIShowable<T> where T : UILockingPanel<T>
{
    protected override void OnEnabled()
    {
        Instance = (T)this;
        PlayerManager.Instance?.LockMovement();
    }

    protected override void OnDisabled() => PlayerManager.Instance?.ResetGamePhase();
}
