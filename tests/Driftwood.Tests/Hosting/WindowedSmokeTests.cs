namespace Driftwood.Tests.Hosting;

public sealed class WindowedSmokeTests : IDisposable
{
    // A frame of one flat colour, or a clear screen with a line of text, stays well below this.
    private const int FewestColorsOfARealFrame = 64;

    private readonly TempDirectory temp = new();

    public void Dispose() => temp.Dispose();

    [Fact]
    public void The_game_opens_a_window_plays_and_saves_a_screenshot_of_its_last_frame()
    {
        var xvfbRun = GameProcess.FindOnPath("xvfb-run");
        if (xvfbRun is null)
        {
            // CI machines have Xvfb installed; a developer's machine without it skips this test
            Assert.True(Environment.GetEnvironmentVariable("CI") is null, "xvfb-run is missing on the CI machine");
            return;
        }
        var screenshot = temp.File("shots/last.png");

        var run = GameProcess.RunUnderXvfb(xvfbRun, "--seconds", "3", "--screenshot", screenshot, "--data-dir", temp.Path);

        Assert.True(run.ExitCode == 0, $"exit code {run.ExitCode}; standard error:\n{run.Errors}");
        var image = PngImage.Read(screenshot);
        Assert.Equal((540, 960), (image.Width, image.Height));
        Assert.True(image.CountDistinctColors() >= FewestColorsOfARealFrame,
            $"the screenshot has only {image.CountDistinctColors()} colours: a blank frame");
    }
}
