using Raylib_cs;

namespace Driftwood.Hosting;

// The native window. Escape belongs to the game, so only closing the window ends the run.
public static class GameWindow
{
    public const string Title = "Driftwood";
    public const int DefaultFrameRate = 60;

    private const int MinimumSide = 200;

    // Without a window, says why; a window that failed to open needs no closing.
    public static bool TryOpen(int width, int height, out string problem)
    {
        using var probe = DisplayProbe.Connect();
        problem = probe.Problem ?? "";
        if (probe.Problem is not null) return false;
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.Msaa4xHint);
        Raylib.InitWindow(width, height, Title);
        if (!Raylib.IsWindowReady())
        {
            problem = "the window system did not start";
            return false;
        }
        Raylib.SetWindowMinSize(MinimumSide, MinimumSide);
        Raylib.SetExitKey(KeyboardKey.Null);
        return true;
    }

    public static void Close() => Raylib.CloseWindow();

    public static int FrameRateFor(int targetFrameRate) => targetFrameRate > 0 ? targetFrameRate : DefaultFrameRate;
}
