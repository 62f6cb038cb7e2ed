using Raylib_cs;

namespace Driftwood.Hosting;

// The native window, with the game's icon. Escape belongs to the game, so only closing the
// window ends the run.
public static class GameWindow
{
    public const string TITLE = "Driftwood";
    public const int DEFAULT_FRAME_RATE = 60;
    public const TraceLogLevel TRACE_LEVEL = TraceLogLevel.Warning;

    private const int MINIMUM_SIDE = 200;

    // Without a window, says why; a window that failed to open needs no closing. Multisampling
    // smooths the edges of the low-poly facets, at a cost a software rasterizer feels.
    public static bool TryOpen(int width, int height, out string problem, bool multisample = true)
    {
        using var probe = DisplayProbe.Connect();
        problem = probe.Problem ?? "";
        if (probe.Problem is not null) return false;
        Raylib.SetTraceLogLevel(TRACE_LEVEL);
        var flags = ConfigFlags.ResizableWindow | ConfigFlags.HighDpiWindow;
        Raylib.SetConfigFlags(multisample ? flags | ConfigFlags.Msaa4xHint : flags);
        Raylib.InitWindow(width, height, TITLE);
        if (!Raylib.IsWindowReady())
        {
            problem = "the window system did not start";
            return false;
        }
        Raylib.SetWindowMinSize(MINIMUM_SIDE, MINIMUM_SIDE);
        Raylib.SetExitKey(KeyboardKey.Null);
        WindowIcon.Apply();
        return true;
    }

    public static void Place(int x, int y) => Raylib.SetWindowPosition(x, y);

    public static WindowPlacement CurrentPlacement()
    {
        var position = Raylib.GetWindowPosition();
        return new WindowPlacement((int)position.X, (int)position.Y, Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
    }

    public static void Close() => Raylib.CloseWindow();

    public static int FrameRateFor(int targetFrameRate) => targetFrameRate > 0 ? targetFrameRate : DEFAULT_FRAME_RATE;
}
