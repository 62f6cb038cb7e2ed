using Driftwood.Engine.UI;

namespace Driftwood.Game.UI;

// Each time a button is enabled, its press is wired anew: every listener goes and only its own
// action comes back, so a button shown again never runs an action twice.
public static class UIButtonWiring
{
    public static void Rewire(Button? button, Action press)
    {
        if (button is null) return;
        button.OnClick.RemoveAllListeners();
        button.OnClick.AddListener(press);
    }
}
