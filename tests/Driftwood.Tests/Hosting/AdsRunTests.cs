using System.Text.Json;

namespace Driftwood.Tests.Hosting;

public sealed class AdsRunTests : IDisposable
{
    private readonly TempDirectory m_Temp = new();

    public void Dispose() => m_Temp.Dispose();

    // 100 s of play take in the automatic interstitial at 90 s of game time; without a network
    // every load fails, interstitials are asked for again every 5 s and the banner every 25 s
    [Theory]
    [InlineData("demo", 1, true, 0, 0, 1, 1)]
    [InlineData("offline", 0, false, 15, 25, 3, 5)]
    public void TheReportTellsWhatTheAdLayerDid(string mode, int shown, bool bannerShown, int minFailures, int maxFailures, int minBannerLoads, int maxBannerLoads)
    {
        var reportFile = m_Temp.File("run.json");

        var run = GameProcess.Run("--headless", "--seconds", "100", "--ads", mode, "--report", reportFile, "--data-dir", m_Temp.Path);

        Assert.True(run.ExitCode == 0, $"exit code {run.ExitCode}; standard error:\n{run.Errors}");
        using var report = JsonDocument.Parse(File.ReadAllText(reportFile));
        var fields = report.RootElement;
        Assert.Equal(mode, fields.GetProperty("ads_mode").GetString());
        Assert.True(fields.GetProperty("ads_ready").GetBoolean());
        Assert.Equal(shown, fields.GetProperty("interstitials_shown").GetInt32());
        Assert.Equal(shown > 0, fields.TryGetProperty("last_interstitial_time", out var last));
        if (shown > 0) Assert.InRange(last.GetDouble(), 90.0, 91.0);
        Assert.Equal(bannerShown, fields.GetProperty("banner_shown").GetBoolean());
        Assert.InRange(fields.GetProperty("ad_load_failures").GetInt32(), minFailures, maxFailures);
        Assert.InRange(fields.GetProperty("banner_load_requests").GetInt32(), minBannerLoads, maxBannerLoads);
        Assert.Equal("NORMAL", fields.GetProperty("player_phase").GetString());
        Assert.Single(File.ReadAllLines(Path.Combine(m_Temp.Path, "analytics.log")), line => line.Contains("started, Driftwood", StringComparison.Ordinal));
    }
}
