using Driftwood.Engine.Input;
using Raylib_cs;

namespace Driftwood.Hosting;

// F11 or Alt+Enter toggles between the window and a borderless one at the desktop's size. Read
// from the game's input after its frame, so a tap that the devices reported within one frame, or
// one from an input script, counts too. The engine learns the new screen size on the next frame.
public sealed class FullscreenSwitch
{
    private WindowPlacement? m_Windowed;

    // The window's place to remember: while fullscreen, the one it had before.
    public WindowPlacement Placement => m_Windowed ?? GameWindow.CurrentPlacement();

    public static bool IsToggle(InputState input) =>
        input.GetKeyDown(Key.F11)
        || (input.GetKeyDown(Key.Enter) && (input.GetKey(Key.LeftAlt) || input.GetKey(Key.RightAlt)));

    public void Follow(InputState input)
    {
        if (!IsToggle(input)) return;
        m_Windowed = Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode) ? null : GameWindow.CurrentPlacement();
        Raylib.ToggleBorderlessWindowed();
    }
}
