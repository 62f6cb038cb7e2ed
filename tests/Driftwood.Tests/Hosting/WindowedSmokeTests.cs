using System.Text.Json;
using Driftwood.Audio;
using Driftwood.Rendering;
using Driftwood.Tests.Interface;

namespace Driftwood.Tests.Hosting;

[Collection(WindowCollection.NAME)]
public sealed class WindowedSmokeTests : IDisposable
{
    // A frame of one flat colour, or a clear screen with a line of text, stays well below this.
    private const int FEWEST_COLORS_OF_A_REAL_FRAME = 64;
    private const int FIRST_UNUSED_DISPLAY_CANDIDATE = 1000;

    private readonly TempDirectory m_Temp = new();
    private readonly VirtualDisplay m_Display;

    public WindowedSmokeTests(VirtualDisplay display) => m_Display = display;

    public static TheoryData<string?, string> MissingDisplays => new()
    {
        { null, "DISPLAY is not set" },
        { UnusedDisplay(), "could not be opened" },
    };

    public void Dispose() => m_Temp.Dispose();

    [Fact]
    public void TheGameOpensAWindowPlaysSavesAScreenshotOfItsLastFrameAndReportsItsFirst()
    {
        if (m_Display.Name is null)
        {
            // CI machines have Xvfb installed; a developer's machine without it skips this test
            Assert.True(Environment.GetEnvironmentVariable("CI") is null, "Xvfb is missing on the CI machine");
            return;
        }
        var screenshot = m_Temp.File("shots/last.png");
        var reportFile = m_Temp.File("run.json");

        var run = GameProcess.RunOnDisplay(m_Display.Name, "--seconds", "3", "--screenshot", screenshot, "--report", reportFile,
            "--data-dir", m_Temp.Path);

        Assert.True(run.ExitCode == 0, $"exit code {run.ExitCode}; standard error:\n{run.Errors}");
        var image = PngImage.Read(screenshot);
        Assert.Equal((540, 960), (image.Width, image.Height));
        Assert.True(image.CountDistinctColors() >= FEWEST_COLORS_OF_A_REAL_FRAME,
            $"the screenshot has only {image.CountDistinctColors()} colours: a blank frame");
        using var report = JsonDocument.Parse(File.ReadAllText(reportFile));
        Assert.True(report.RootElement.GetProperty("first_frame_ms").GetDouble() > 0, "the first frame was drawn before the process started");
        // the virtual display's OpenGL is the processor's, where the window leaves out its edge smoothing
        var renderer = report.RootElement.GetProperty("gl_renderer").GetString()!;
        Assert.True(OpenGlRenderer.IsSoftware(renderer), $"renderer '{renderer}'");
        Assert.False(report.RootElement.GetProperty("multisampling").GetBoolean());
        AssertAQuietSoundStart(run);
    }

    // A machine without a sound device (as under the virtual display) says so once, and the sound
    // library says nothing.
    private static void AssertAQuietSoundStart(GameRun run)
    {
        Assert.DoesNotContain("ALSA lib", run.Errors, StringComparison.Ordinal);
        Assert.DoesNotContain("AUDIO:", run.Output, StringComparison.Ordinal);
        var lines = run.Errors.Split('\n', StringSplitOptions.RemoveEmptyEntries);
        Assert.True(lines.Count(line => line.Trim() == AudioDevice.NO_DEVICE_LINE) <= 1, $"standard error:\n{run.Errors}");
    }

    // The window system would crash on a display it cannot reach; the game has to stop before that.
    [Theory]
    [MemberData(nameof(MissingDisplays))]
    public void WithoutAReachableDisplayTheGameSaysWhyInOneLineAndExits1(string? display, string reason)
    {
        if (!OperatingSystem.IsLinux()) return;

        var run = GameProcess.RunOnDisplay(display, "--seconds", "1", "--data-dir", m_Temp.Path);

        Assert.True(run.ExitCode == 1, $"exit code {run.ExitCode}; standard error:\n{run.Errors}");
        var line = Assert.Single(run.Errors.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.StartsWith("driftwood: no window could be opened: ", line);
        Assert.Contains(reason, line);
        if (display is not null) Assert.Contains($"'{display}'", line);
    }

    // A display number with neither a lock file nor a socket: no X server has it.
    private static string UnusedDisplay()
    {
        var number = FIRST_UNUSED_DISPLAY_CANDIDATE;
        while (File.Exists($"/tmp/.X{number}-lock") || File.Exists($"/tmp/.X11-unix/X{number}")) number++;
        return $":{number}";
    }
}
