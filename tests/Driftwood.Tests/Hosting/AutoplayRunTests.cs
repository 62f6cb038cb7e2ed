using System.Text.Json;

namespace Driftwood.Tests.Hosting;

// The bot plays a fresh save headless through the player's inputs.
public sealed class AutoplayRunTests : IDisposable
{
    private readonly TempDirectory m_Temp = new();

    public void Dispose() => m_Temp.Dispose();

    [Fact]
    public void FromAFreshSaveTheBotGathersBranchesAndRaisesTheBonfire()
    {
        var reportFile = m_Temp.File("run.json");

        // the bonfire waits for the tutorial's branch and stone steps, and their camera flights
        var run = GameProcess.Run("--headless", "--autoplay", "--seconds", "90",
            "--report", reportFile, "--data-dir", m_Temp.Path, "--seed", "3");

        Assert.True(run.ExitCode == 0, $"exit code {run.ExitCode}; standard error:\n{run.Errors}");
        using var report = JsonDocument.Parse(File.ReadAllText(reportFile));
        var root = report.RootElement;
        Assert.True(root.GetProperty("buildings").TryGetProperty("bonfire", out _), $"no bonfire stands: {root.GetProperty("buildings")}");
        var bonfireBuilt = root.GetProperty("building_levels").EnumerateArray()
            .Single(entry => entry.GetProperty("building").GetString() == "bonfire" && entry.GetProperty("level").GetInt32() == 0);
        Assert.InRange(bonfireBuilt.GetProperty("time").GetDouble(), 1.0, 90.0);
        Assert.True(root.GetProperty("gathers").GetProperty("BRANCH").GetInt32() >= 5, $"gathers: {root.GetProperty("gathers")}");
        Assert.InRange(root.GetProperty("walking_seconds").GetDouble(), 1.0, 90.0);
        Assert.Equal(0, root.GetProperty("deaths").GetInt32());
        Assert.False(root.TryGetProperty("boat_repaired_time", out _));
        Assert.True(root.TryGetProperty("autoplay_step_ms_mean", out _));
    }
}
