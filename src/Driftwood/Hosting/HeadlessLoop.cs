using Driftwood.Engine.Core;

namespace Driftwood.Hosting;

// Frames of a fixed 1/60 s, one after another as fast as the machine allows, with nothing drawn.
public static class HeadlessLoop
{
    public const float FRAME_SECONDS = 1f / 60f;
    public const double DEFAULT_SECONDS = 10;

    public static void Run(Runtime runtime, FrameRunner frames, QuitSignal quit, int screenWidth, int screenHeight)
    {
        // scripted pointer positions are window pixels, so the interface lays out for that window
        runtime.Input.SetScreenSize(screenWidth, screenHeight);
        while (!quit.Requested && !runtime.QuitRequested)
        {
            var last = frames.IsLastFrame(FRAME_SECONDS);
            frames.Run(FRAME_SECONDS, null);
            if (last) break;
        }
    }
}
