using System.Text.Json;

namespace Driftwood.Tests.Hosting;

public sealed class HeadlessRunTests : IDisposable
{
    private const double ONE_FRAME = 1.0 / 60;

    private readonly TempDirectory m_Temp = new();

    public void Dispose() => m_Temp.Dispose();

    // Allocations are reported only once frames past the warm-up (120 frames) have run, the
    // steady-state figures only once frames after the loading bar (about 2.1 s) have run.
    [Theory]
    [InlineData("2", 120, false, false)]
    [InlineData("2.5", 150, true, true)]
    public void AHeadlessRunReportsWhatItMeasuredAndTheRunItself(string seconds, int frames, bool steadyFramesRan, bool loaded)
    {
        var reportFile = m_Temp.File("reports/run.json");

        var run = GameProcess.Run("--headless", "--seconds", seconds, "--report", reportFile, "--seed", "1234",
            "--lang", "de-DE", "--data-dir", m_Temp.Path);

        Assert.True(run.ExitCode == 0, $"exit code {run.ExitCode}; standard error:\n{run.Errors}");
        using var report = JsonDocument.Parse(File.ReadAllText(reportFile));
        var fields = report.RootElement;
        Assert.Equal(frames, fields.GetProperty("frames").GetInt32());
        Assert.Equal(double.Parse(seconds, System.Globalization.CultureInfo.InvariantCulture), fields.GetProperty("seconds").GetDouble(), ONE_FRAME / 2);
        Assert.Equal(1234, fields.GetProperty("seed").GetInt32());
        Assert.Equal("de-DE", fields.GetProperty("language").GetString());
        var mean = fields.GetProperty("simulation_ms_mean").GetDouble();
        var p99 = fields.GetProperty("simulation_ms_p99").GetDouble();
        Assert.InRange(mean, 0, 1000);
        Assert.InRange(p99, 0, 1000);
        Assert.Equal(steadyFramesRan, fields.TryGetProperty("allocated_bytes_per_frame", out _));
        foreach (var steadyField in new[] { "steady_simulation_ms_mean", "steady_simulation_ms_p99", "steady_allocated_bytes_per_frame" })
            Assert.Equal(loaded, fields.TryGetProperty(steadyField, out _));
        Assert.NotEmpty(fields.GetProperty("scenes").EnumerateArray().Select(scene => scene.GetString()));
        Assert.True(fields.GetProperty("live_objects").GetInt32() > 0);
    }

    [Fact]
    public void WithoutSecondsAHeadlessRunStopsAfterTenSecondsAndSaysSo()
    {
        var reportFile = m_Temp.File("run.json");

        var run = GameProcess.Run("--headless", "--report", reportFile, "--data-dir", m_Temp.Path);

        Assert.Equal(0, run.ExitCode);
        Assert.Contains("10 s", run.Errors);
        using var report = JsonDocument.Parse(File.ReadAllText(reportFile));
        Assert.Equal(600, report.RootElement.GetProperty("frames").GetInt32());
    }

    [Theory]
    [InlineData("--bogus", "", "--bogus")]
    [InlineData("--window", "10x10", "--window")]
    [InlineData("--input", "missing-script.txt", "--input")]
    public void AWrongOptionExitsWithStatus2NamingItBeforeTheUsage(string option, string value, string named)
    {
        string[] arguments = value.Length == 0 ? ["--headless", option] : ["--headless", option, value];

        var run = GameProcess.Run(arguments);

        Assert.Equal(2, run.ExitCode);
        var firstLine = run.Errors.Split('\n')[0];
        Assert.Contains(named, firstLine);
        Assert.Contains("usage:", run.Errors);
    }

    [Fact]
    public void AMalformedInputScriptIsAWrongOptionValueNamingItsLine()
    {
        var script = m_Temp.File("input.txt");
        File.WriteAllText(script, "0.5 key-down W\n1.0 jump\n");

        var run = GameProcess.Run("--headless", "--seconds", "1", "--input", script, "--data-dir", m_Temp.Path);

        Assert.Equal(2, run.ExitCode);
        var firstLine = run.Errors.Split('\n')[0];
        Assert.StartsWith("--input:", firstLine);
        Assert.Contains("line 2", firstLine);
    }

    [Fact]
    public void AReportThatCannotBeWrittenFailsTheRunAndSaysWhere()
    {
        // a folder stands where the report file should go
        var blocked = m_Temp.File("blocked");
        Directory.CreateDirectory(blocked);

        var run = GameProcess.Run("--headless", "--seconds", "0.1", "--report", blocked, "--data-dir", m_Temp.Path);

        Assert.Equal(1, run.ExitCode);
        Assert.Contains(blocked, run.Errors);
    }

    [Fact]
    public void HelpPrintsTheUsageAndSucceeds()
    {
        var run = GameProcess.Run("--help");

        Assert.Equal(0, run.ExitCode);
        Assert.StartsWith("usage:", run.Output);
    }
}
