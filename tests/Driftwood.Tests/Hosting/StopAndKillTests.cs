using System.Globalization;
using System.Text;
using System.Text.Json;
using Driftwood.Engine.Storage;

namespace Driftwood.Tests.Hosting;

// A run that presses P (ten of each resource, flushed at once) every 0.1 s of game time, stopped
// from outside: by a signal, by a second copy of the game, by SIGKILL.
public sealed class StopAndKillTests : IDisposable
{
    private const string YEAR = "31536000";
    private const int KILLS = 20;
    private const float FULL_STAT = 100f;

    private readonly TempDirectory m_Temp = new();

    public StopAndKillTests()
    {
        var script = new StringBuilder();
        for (var press = 1; press <= 20_000; press++)
            script.Append(CultureInfo.InvariantCulture, $"{press * 0.1:0.0} key-down P\n{press * 0.1 + 0.05:0.00} key-up P\n");
        File.WriteAllText(ScriptFile, script.ToString());
    }

    public void Dispose() => m_Temp.Dispose();

    private string ScriptFile => m_Temp.File("press-p.txt");
    private string SaveFile => m_Temp.File(KeyValueStore.FILE_NAME);

    [Theory]
    [InlineData(Posix.SIGHUP)]
    [InlineData(Posix.SIGINT)]
    [InlineData(Posix.SIGTERM)]
    public void AQuitSignalSavesReportsAndExits0(int signal)
    {
        var reportFile = m_Temp.File("run.json");
        using var game = Start("--report", reportFile);
        // the boat on the beach writes its level at start, so the file alone says nothing of P
        game.WaitUntil(() => StonesOnDisk() > 0, "the game saved no press of P");

        game.Signal(signal);
        var run = game.WaitForExit();

        Assert.True(run.ExitCode == 0, $"exit code {run.ExitCode}; standard error:\n{run.Errors}");
        using var report = JsonDocument.Parse(File.ReadAllText(reportFile));
        var reported = report.RootElement.GetProperty("inventory").GetProperty("STONE").GetInt32();
        Assert.True(reported >= 10);
        Assert.Equal(reported, StonesOnDisk());
    }

    [Fact]
    public void ASecondCopyOnTheSameFolderRefusesToStartAndLeavesTheSaveAlone()
    {
        using var first = Start();
        first.WaitForFile(SaveFile);

        var second = GameProcess.Run("--headless", "--seconds", "1", "--input", ScriptFile, "--data-dir", m_Temp.Path);
        first.Signal(Posix.SIGTERM);
        var firstRun = first.WaitForExit();

        Assert.Equal(1, second.ExitCode);
        Assert.Equal($"driftwood: another Driftwood is using {m_Temp.Path}", second.Errors.TrimEnd());
        Assert.True(firstRun.ExitCode == 0, firstRun.Errors);
        Assert.Empty(Directory.GetFiles(m_Temp.Path, "*.damaged-*"));
    }

    // Each run starts from what the killed one left, so each start also shows that the kill
    // released the folder's lock and that the save loads without being kept aside.
    [Fact]
    public void AGameKilledAtRandomMomentsAlwaysLeavesASaveThatHoldsEveryCompletedFlush()
    {
        var random = new Random(KILLS);
        var flushed = 0;
        for (var kill = 1; kill <= KILLS; kill++)
        {
            using var game = Start();
            // the last run first waits for a flush of its own, so that at least one kill comes
            // after one however long the start takes on a busy machine
            if (kill == KILLS) WaitForMoreStonesThan(flushed);
            Thread.Sleep(random.Next(300, 1500));
            var seenBeforeKill = StonesOnDisk();
            game.Kill();
            var run = game.WaitForExit();

            Assert.True(run.ExitCode == 137 && run.Errors.Length == 0, $"kill {kill}: exit code {run.ExitCode}; standard error:\n{run.Errors}");
            var onDisk = StonesOnDisk();
            Assert.True(onDisk >= seenBeforeKill && onDisk >= flushed, $"kill {kill}: {onDisk} stones on disk after {seenBeforeKill} were flushed");
            AssertValuesInRange(kill);
            flushed = onDisk;
        }
        Assert.True(flushed > 0, "no kill came after a flush");
        Assert.Empty(Directory.GetFiles(m_Temp.Path, "*.damaged-*"));
    }

    private RunningGame Start(params string[] arguments) =>
        RunningGame.Start(["--headless", "--seconds", YEAR, "--input", ScriptFile, "--data-dir", m_Temp.Path, .. arguments]);

    private void WaitForMoreStonesThan(int stones)
    {
        var deadline = DateTime.UtcNow + TimeSpan.FromSeconds(30);
        while (StonesOnDisk() <= stones && DateTime.UtcNow < deadline) Thread.Sleep(50);
    }

    private int StonesOnDisk()
    {
        if (!File.Exists(SaveFile)) return 0;
        using var save = JsonDocument.Parse(File.ReadAllBytes(SaveFile));
        return save.RootElement.GetProperty("values").TryGetProperty("Inventory_STONE", out var stones)
            ? stones.GetProperty("int").GetInt32()
            : 0;
    }

    private void AssertValuesInRange(int kill)
    {
        if (!File.Exists(SaveFile)) return;
        using var save = JsonDocument.Parse(File.ReadAllBytes(SaveFile));
        foreach (var entry in save.RootElement.GetProperty("values").EnumerateObject())
        {
            var value = entry.Value.EnumerateObject().Single();
            var inRange = value.Name == "int"
                ? value.Value.GetInt32() >= 0
                : value.Value.GetSingle() is >= 0 and <= FULL_STAT;
            Assert.True(inRange, $"kill {kill}: {entry.Name} is {value.Value}");
        }
    }
}
