namespace Driftwood.CommandLine;

public sealed record LaunchOptions
{
    public bool Headless { get; init; }

    /// <summary>A bot plays through the player's own inputs.</summary>
    public bool Autoplay { get; init; }
    public double? Seconds { get; init; }
    public string? InputFile { get; init; }
    public string? ScreenshotFile { get; init; }
    public string? ReportFile { get; init; }
    public string? DataDirectory { get; init; }
    public int? Seed { get; init; }
    public string? Language { get; init; }
    public int WindowWidth { get; init; } = 540;
    public int WindowHeight { get; init; } = 960;

    /// <summary>The size came from --window, so it wins over the size the window had last time.</summary>
    public bool WindowSizeGiven { get; init; }
    public AdsMode Ads { get; init; } = AdsMode.Demo;
    public RenderQuality Quality { get; init; } = RenderQuality.High;
}
