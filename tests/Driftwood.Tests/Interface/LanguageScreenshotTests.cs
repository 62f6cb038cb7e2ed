using System.Text.Json;
using Driftwood.Tests.Hosting;

namespace Driftwood.Tests.Interface;

// Plays the game in a window, one language of each script family, opens the settings card and
// reads its picture back: the sound row's dark label on the sand card and the privacy link's white
// label on its teal button must both hold text. A label whose glyphs are missing draws nothing.
[Collection(WindowCollection.NAME)]
public sealed class LanguageScreenshotTests : IDisposable
{
    // The loading bar fills in a fixed number of frames, not seconds, so Tab (the settings key) is
    // pressed again and again until the end: a press that lands on the loading screen or the fade
    // does nothing, and once the card is open the key belongs to the card, which ignores it (a
    // click would not do: a tap beside the card closes it). Eight seconds leave the 125 loading
    // frames room down to 18 frames a second; at low quality (the labels need no shadows or
    // grass) a busy virtual screen draws 40 or more.
    private const double SECONDS = 8;
    private const double FIRST_PRESS = 0.5;
    private const double PRESS_STEP = 0.25;

    // A word of the label at its size covers hundreds of pixels; anti-aliased edges alone, far fewer.
    private const int FEWEST_TEXT_PIXELS = 150;

    // the label halves of the sound row and of the privacy link, in the 540 × 960 window
    private static readonly (int Left, int Top, int Right, int Bottom) s_SoundLabel = (80, 224, 320, 266);
    private static readonly (int Left, int Top, int Right, int Bottom) s_PrivacyLabel = (110, 426, 430, 468);

    private readonly TempDirectory m_Temp = new();
    private readonly VirtualDisplay m_Display;

    public LanguageScreenshotTests(VirtualDisplay display) => m_Display = display;

    public void Dispose() => m_Temp.Dispose();

    [Theory]
    [InlineData("en")]
    [InlineData("ja")]
    [InlineData("ar")]
    [InlineData("th")]
    public void TheSettingsLabelsOfEachScriptFamilyAreDrawn(string language)
    {
        if (m_Display.Name is null)
        {
            Assert.True(Environment.GetEnvironmentVariable("CI") is null, "Xvfb is missing on the CI machine");
            return;
        }
        var screenshot = m_Temp.File("settings.png");
        var reportFile = m_Temp.File("run.json");
        var script = m_Temp.File("settings-key.txt");
        File.WriteAllText(script, SettingsKeyPresses());
        FinishedTutorial.SeedInto(m_Temp.Path);

        var run = GameProcess.RunOnDisplay(m_Display.Name, "--lang", language, "--seconds", Invariant(SECONDS), "--quality", "low",
            "--input", script, "--screenshot", screenshot, "--report", reportFile, "--data-dir", m_Temp.Path);

        Assert.True(run.ExitCode == 0, $"exit code {run.ExitCode}; standard error:\n{run.Errors}");
        // without the fonts of the script the game shows English instead, which would hide a fault here
        Assert.DoesNotContain("fonts-noto", run.Errors);
        using (var report = JsonDocument.Parse(File.ReadAllText(reportFile)))
        {
            // the steady-state figures are there once the loading screen has gone
            var frames = report.RootElement.GetProperty("frames").GetInt32();
            Assert.True(report.RootElement.TryGetProperty("steady_allocated_bytes_per_frame", out _),
                $"the loading screen was still up after {frames} frames in {SECONDS} s");
        }
        var image = PngImage.Read(screenshot);
        var sound = Count(image, s_SoundLabel, IsInk);
        var privacy = Count(image, s_PrivacyLabel, IsWhite);
        Assert.True(sound >= FEWEST_TEXT_PIXELS, $"the sound label has {sound} ink pixels: blank, or the card is not open");
        Assert.True(privacy >= FEWEST_TEXT_PIXELS, $"the privacy link has {privacy} white pixels: blank, or the card is not open");
    }

    private static string SettingsKeyPresses()
    {
        var lines = new List<string>();
        for (var time = FIRST_PRESS; time < SECONDS - PRESS_STEP; time += PRESS_STEP)
        {
            lines.Add($"{Invariant(time)} key-down Tab");
            lines.Add($"{Invariant(time + PRESS_STEP / 2)} key-up Tab");
        }
        return string.Join('\n', lines);
    }

    // the brown ink and its blends with the sand, which neither the grass nor the sea matches
    private static bool IsInk((int R, int G, int B) p) => p.R < 160 && p.R >= p.G && p.R > p.B + 20;

    private static bool IsWhite((int R, int G, int B) p) => p.R > 200 && p.G > 200 && p.B > 200;

    private static string Invariant(double value) => value.ToString(System.Globalization.CultureInfo.InvariantCulture);

    private static int Count(PngImage image, (int Left, int Top, int Right, int Bottom) box, Func<(int R, int G, int B), bool> matches)
    {
        var count = 0;
        for (var y = box.Top; y < box.Bottom; y++)
            for (var x = box.Left; x < box.Right; x++)
            {
                var at = (y * image.Width + x) * image.Channels;
                if (matches((image.Pixels[at], image.Pixels[at + 1], image.Pixels[at + 2]))) count++;
            }
        return count;
    }
}
