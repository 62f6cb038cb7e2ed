using Driftwood.Rendering;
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

    /// <summary>What draws the window that opened last: the OpenGL renderer's name and whether its edges are smoothed.</summary>
    public static WindowGraphics? Graphics { get; private set; }

    // Without a window, says why; a window that failed to open needs no closing. Multisampling
    // smooths the edges of the low-poly facets; a software rasterizer pays for every sample (a
    // quarter to a third of its frame rate), so there the window opens without it. Which
    // renderer draws is known only once a window exists: it opens hidden and plain, and reopens
    // multisampled on a graphics card (raylib cannot take the hint back once given).
    public static bool TryOpen(int width, int height, out string problem, bool multisample = true)
    {
        using var probe = DisplayProbe.Connect();
        problem = probe.Problem ?? "";
        if (probe.Problem is not null) return false;
        Raylib.SetTraceLogLevel(TRACE_LEVEL);
        if (!TryInit(width, height, ConfigFlags.HiddenWindow, out problem)) return false;
        var renderer = OpenGlRenderer.CurrentName();
        var smooth = multisample && !OpenGlRenderer.IsSoftware(renderer);
        if (smooth)
        {
            Raylib.CloseWindow();
            if (!TryInit(width, height, ConfigFlags.Msaa4xHint, out problem)) return false;
        }
        Raylib.ClearWindowState(ConfigFlags.HiddenWindow);
        Raylib.SetWindowMinSize(MINIMUM_SIDE, MINIMUM_SIDE);
        Raylib.SetExitKey(KeyboardKey.Null);
        WindowIcon.Apply();
        Graphics = new WindowGraphics(renderer, smooth);
        return true;
    }

    public static void Place(int x, int y) => Raylib.SetWindowPosition(x, y);

    public static WindowPlacement CurrentPlacement()
    {
        var position = Raylib.GetWindowPosition();
        return new WindowPlacement((int)position.X, (int)position.Y, Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
    }

    public static void Close() => Raylib.CloseWindow();

    // flags add to those given before: raylib keeps them all for the next window
    private static bool TryInit(int width, int height, ConfigFlags flags, out string problem)
    {
        problem = "";
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.HighDpiWindow | flags);
        Raylib.InitWindow(width, height, TITLE);
        if (Raylib.IsWindowReady()) return true;
        problem = "the window system did not start";
        return false;
    }

    public static int FrameRateFor(int targetFrameRate) => targetFrameRate > 0 ? targetFrameRate : DEFAULT_FRAME_RATE;
}
