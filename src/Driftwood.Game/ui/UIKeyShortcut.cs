using Driftwood.Engine.Core;
using Driftwood.Engine.Input;
using Driftwood.Engine.UI;

namespace Driftwood.Game.UI;

// Presses its button when one of its keys (or pad buttons) goes down, through the button's own
// listeners, so a key press does what a click does, sound included. It acts only while its
// button could be clicked and its panel is the one taking keys (no panel: the island's HUD, which
// a building panel covers too).
public sealed class UIKeyShortcut : Behaviour
{
    public Button? m_Button;
    public Key[] m_Keys = [];
    public SceneObject? m_Panel;

    protected override void OnFrameUpdate()
    {
        if (m_Button is not { IsInteractableInHierarchy: true } button || !AnyKeyDown() || !IsOnTop()) return;
        button.OnClick.Invoke();
    }

    private bool AnyKeyDown()
    {
        foreach (var key in m_Keys)
            if (Input.GetKeyDown(key)) return true;
        return false;
    }

    private bool IsOnTop() => PauseMenu.Current is { } menu ? menu.KeyFocus == m_Panel : m_Panel is null;
}
