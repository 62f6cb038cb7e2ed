using Driftwood.Audio;
using Driftwood.CommandLine;
using Driftwood.Engine.Core;
using Driftwood.Rendering;
using Driftwood.Text;
using Raylib_cs;

namespace Driftwood.Hosting;

// The windowed run: open the window and the sound device, then per frame read the devices, tick
// the engine (which calls back to draw) and play what its sound sources ask for, until the window
// closes, the time is up or a quit signal arrives; then unload in reverse order.
public sealed class WindowLoop
{
    private readonly Runtime runtime;
    private readonly FrameRunner frames;
    private readonly QuitSignal quit;
    private readonly FrameRenderer renderer;
    private readonly SoundPlayer sounds;
    private readonly string? screenshotFile;
    private readonly RaylibInput input = new();
    private readonly Action render;
    private int frameRate;
    private bool focused;
    private bool isLastFrame;
    private bool screenshotTaken;
    private bool screenshotFailed;

    private WindowLoop(Runtime runtime, FrameRunner frames, QuitSignal quit, FrameRenderer renderer, SoundPlayer sounds, string? screenshotFile)
    {
        this.runtime = runtime;
        this.frames = frames;
        this.quit = quit;
        this.renderer = renderer;
        this.sounds = sounds;
        this.screenshotFile = screenshotFile;
        render = Render;
    }

    // The window opens while the game starts (its start scene built) on another thread.
    public static int Run(Runtime runtime, Task gameStarted, FrameRunner frames, QuitSignal quit, LaunchOptions options, FontLookup fonts)
    {
        var opened = GameWindow.TryOpen(options.WindowWidth, options.WindowHeight, out var problem);
        try
        {
            gameStarted.GetAwaiter().GetResult();
            if (!opened)
            {
                Console.Error.WriteLine($"driftwood: no window could be opened: {problem}; --headless runs without one.");
                return Program.ExitFailure;
            }
            using var audio = AudioDevice.Open();
            using var sounds = new SoundPlayer(runtime, audio);
            using var renderer = new FrameRenderer(runtime, fonts);
            return new WindowLoop(runtime, frames, quit, renderer, sounds, options.ScreenshotFile).Play();
        }
        finally
        {
            if (opened) GameWindow.Close();
        }
    }

    private int Play()
    {
        focused = Raylib.IsWindowFocused();
        do
        {
            var deltaTime = Raylib.GetFrameTime();
            // the frame after a close request still runs, so that its picture can be the screenshot
            isLastFrame = Raylib.WindowShouldClose() || quit.Requested || frames.IsLastFrame(deltaTime);
            FollowFrameRate();
            FollowFocus();
            input.Feed(runtime.Input, runtime.Device);
            frames.Run(deltaTime, render);
            sounds.Sync();
        }
        while (!isLastFrame && !runtime.QuitRequested);
        return screenshotFailed ? Program.ExitFailure : Program.ExitSuccess;
    }

    private void Render()
    {
        var capture = screenshotFile is not null && !screenshotTaken && (isLastFrame || runtime.QuitRequested);
        renderer.Draw(capture ? SaveScreenshot : null);
    }

    private void SaveScreenshot()
    {
        screenshotTaken = true;
        if (Screenshot.TrySave(screenshotFile!, out var error)) return;
        screenshotFailed = true;
        Console.Error.WriteLine($"driftwood: --screenshot: {error}");
    }

    private void FollowFrameRate()
    {
        var wanted = GameWindow.FrameRateFor(runtime.Clock.TargetFrameRate);
        if (wanted == frameRate) return;
        frameRate = wanted;
        Raylib.SetTargetFPS(frameRate);
    }

    // Losing the focus is the desktop's way of sending the game to the background.
    private void FollowFocus()
    {
        var now = Raylib.IsWindowFocused();
        if (now == focused) return;
        focused = now;
        runtime.SetPaused(!now);
    }
}
