using Driftwood.Audio;
using Driftwood.CommandLine;
using Driftwood.Engine.Core;
using Driftwood.Game.UI;
using Driftwood.Rendering;
using Driftwood.Text;
using Raylib_cs;

namespace Driftwood.Hosting;

// The windowed run: open the window and the sound device, then per frame read the devices, tick
// the engine (which calls back to draw) and play what its sound sources ask for, until the window
// closes, the time is up or a quit signal arrives; then unload in reverse order.
public sealed class WindowLoop
{
    private readonly Runtime m_Runtime;
    private readonly FrameRunner m_Frames;
    private readonly QuitSignal m_Quit;
    private readonly FrameRenderer m_Renderer;
    private readonly SoundPlayer m_Sounds;
    private readonly string? m_ScreenshotFile;
    private readonly RaylibInput m_Input = new();
    private readonly FullscreenSwitch m_Fullscreen = new();
    private readonly Action m_Render;
    private int m_FrameRate;
    private bool m_Focused;
    private bool m_CursorHidden;
    private bool m_PauseAsked;
    private bool m_IsLastFrame;
    private bool m_ScreenshotTaken;
    private bool m_ScreenshotFailed;

    private WindowLoop(Runtime runtime, FrameRunner frames, QuitSignal quit, FrameRenderer renderer, SoundPlayer sounds, string? screenshotFile)
    {
        m_Runtime = runtime;
        m_Frames = frames;
        m_Quit = quit;
        m_Renderer = renderer;
        m_Sounds = sounds;
        m_ScreenshotFile = screenshotFile;
        m_Render = Render;
        // the game pauses inside a frame, where its engine is the current one
        runtime.AddPhaseHandler(FramePhase.Animation, PauseIfAsked);
    }

    // The window opens while the game starts (its start scene built) on another thread, where it
    // was last time and as big, unless --window gives the size.
    public static int Run(Runtime runtime, Task gameStarted, FrameRunner frames, QuitSignal quit, LaunchOptions options, FontLookup fonts, string dataDirectory)
    {
        var remembered = WindowPlacement.Load(dataDirectory);
        var (width, height) = WindowPlacement.OpeningSize(remembered, options);
        var opened = GameWindow.TryOpen(width, height, out var problem, multisample: options.Quality == RenderQuality.High);
        if (opened && remembered is not null) GameWindow.Place(remembered.X, remembered.Y);
        WindowLoop? loop = null;
        try
        {
            gameStarted.GetAwaiter().GetResult();
            if (!opened)
            {
                Console.Error.WriteLine($"driftwood: no window could be opened: {problem}; --headless runs without one.");
                return Program.EXIT_FAILURE;
            }
            using var audio = AudioDevice.Open();
            using var sounds = new SoundPlayer(runtime, audio);
            using var renderer = new FrameRenderer(runtime, fonts, options.Quality);
            runtime.Device.GamepadVibration = new RaylibGamepadVibration();
            loop = new WindowLoop(runtime, frames, quit, renderer, sounds, options.ScreenshotFile);
            return loop.Play();
        }
        finally
        {
            loop?.m_Fullscreen.Placement.Save(dataDirectory);
            // the motors go with the window: nothing vibrates while the engine quits
            runtime.Device.GamepadVibration = null;
            if (opened) GameWindow.Close();
        }
    }

    private int Play()
    {
        m_Focused = Raylib.IsWindowFocused();
        m_Input.Start();
        do
        {
            var deltaTime = Raylib.GetFrameTime();
            // the frame after a close request still runs, so that its picture can be the screenshot
            m_IsLastFrame = Raylib.WindowShouldClose() || m_Quit.Requested || m_Frames.IsLastFrame(deltaTime);
            FollowFrameRate();
            FollowFocus();
            m_Input.Feed(m_Runtime.Input, m_Runtime.Device);
            m_Frames.Run(deltaTime, m_Render);
            m_Fullscreen.Follow(m_Runtime.Input);
            FollowCursor();
            m_Sounds.Sync();
        }
        while (!m_IsLastFrame && !m_Runtime.QuitRequested);
        return m_ScreenshotFailed ? Program.EXIT_FAILURE : Program.EXIT_SUCCESS;
    }

    private void Render()
    {
        var capture = m_ScreenshotFile is not null && !m_ScreenshotTaken && (m_IsLastFrame || m_Runtime.QuitRequested);
        m_Renderer.Draw(capture ? SaveScreenshot : null);
    }

    private void SaveScreenshot()
    {
        m_ScreenshotTaken = true;
        if (Screenshot.TrySave(m_ScreenshotFile!, out var error)) return;
        m_ScreenshotFailed = true;
        Console.Error.WriteLine($"driftwood: --screenshot: {error}");
    }

    private void FollowFrameRate()
    {
        var wanted = GameWindow.FrameRateFor(m_Runtime.Clock.TargetFrameRate);
        if (wanted == m_FrameRate) return;
        m_FrameRate = wanted;
        Raylib.SetTargetFPS(m_FrameRate);
    }

    // the game draws its own cursor while it has one; the system cursor stands in otherwise
    private void FollowCursor()
    {
        var hidden = MouseCursorCustom.SystemCursorHidden;
        if (hidden == m_CursorHidden) return;
        m_CursorHidden = hidden;
        if (hidden) Raylib.HideCursor();
        else Raylib.ShowCursor();
    }

    // Losing the focus is the desktop's way of sending the game to the background: it saves, and
    // the island waits behind the pause card until the player resumes it.
    private void FollowFocus()
    {
        var now = Raylib.IsWindowFocused();
        if (now == m_Focused) return;
        m_Focused = now;
        m_Runtime.SetPaused(!now);
        m_PauseAsked |= !now;
    }

    private void PauseIfAsked()
    {
        if (!m_PauseAsked) return;
        m_PauseAsked = false;
        PauseMenu.RequestPause();
    }
}
