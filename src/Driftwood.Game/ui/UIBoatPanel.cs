using Driftwood.Engine.Core;

namespace Driftwood.Game.UI;

// The boat's panel: the repair's price and button, and why the repair may still be locked.
public sealed class UIBoatPanel : UILockingPanel<UIBoatPanel>
{
    public static event Action? OnShow_UpdateOnboarding;

    static UIBoatPanel() => StaticState.Register(static () => OnShow_UpdateOnboarding = null);

    public override void Show()
    {
        UIBoatLockedMessage.Instance?.CheckVisibility();
        base.Show();
        OnShow_UpdateOnboarding?.Invoke();
    }
}
