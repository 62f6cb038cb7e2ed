using Raylib_cs;

namespace Driftwood.Hosting;

// The native window. Escape belongs to the game, so only closing the window ends the run.
public static class GameWindow
{
    public const string Title = "Driftwood";
    public const int DefaultFrameRate = 60;

    private const int MinimumSide = 200;

    public static bool Open(int width, int height)
    {
        if (!DisplayProbe.CanOpenWindow()) return false;
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.Msaa4xHint);
        Raylib.InitWindow(width, height, Title);
        if (!Raylib.IsWindowReady()) return false;
        Raylib.SetWindowMinSize(MinimumSide, MinimumSide);
        Raylib.SetExitKey(KeyboardKey.Null);
        return true;
    }

    public static void Close() => Raylib.CloseWindow();

    public static int FrameRateFor(int targetFrameRate) => targetFrameRate > 0 ? targetFrameRate : DefaultFrameRate;
}
