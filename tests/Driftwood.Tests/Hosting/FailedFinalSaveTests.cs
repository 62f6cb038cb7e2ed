using System.Globalization;
using System.Text;
using System.Text.Json;
using Driftwood.Engine.Storage;

namespace Driftwood.Tests.Hosting;

// Runs whose saves cannot reach the disk, as the player meets it when the disk fills up or the
// folder is broken: from the start, so that the save at quit is the first flush, or from the
// middle of a run that flushes all the time.
public sealed class FailedFinalSaveTests : IDisposable
{
    private const string SAVED = "{\"version\":1,\"values\":{\"Inventory_STONE\":{\"int\":7}}}";

    private readonly TempDirectory m_Temp = new();

    public void Dispose() => m_Temp.Dispose();

    // Every write to /dev/full fails with "no space left", whoever writes, root included; a folder
    // where the temp file goes cannot be created as a file.
    public static TheoryData<string, Action<string>, string> Blockages => new()
    {
        { "a full disk", temp => File.CreateSymbolicLink(temp, "/dev/full"), "No space left on device" },
        { "a folder in the temp file's place", temp => Directory.CreateDirectory(Path.Combine(temp, "in the way")), "Is a directory" },
    };

    [Theory]
    [MemberData(nameof(Blockages))]
    public void AFailedFinalSaveEndsTheRunWithALineSayingSoAndExit1(string kind, Action<string> block, string reason)
    {
        var save = m_Temp.File(KeyValueStore.FILE_NAME);
        File.WriteAllText(save, SAVED, new UTF8Encoding(false));
        block(save + ".tmp");

        var run = GameProcess.Run("--headless", "--seconds", "0.1", "--data-dir", m_Temp.Path);

        Assert.True(run.ExitCode == 1, $"{kind}: exit code {run.ExitCode}; standard error:\n{run.Errors}");
        // the store's line for the first failure of a run, then the run's own
        var lines = run.Errors.Split('\n', StringSplitOptions.RemoveEmptyEntries);
        Assert.Equal(2, lines.Length);
        Assert.StartsWith($"Saving progress to '{save}' failed (", lines[0]);
        var line = lines[1];
        Assert.StartsWith($"driftwood: the final save to '{save}' failed (", line);
        Assert.Contains(reason, line);
        Assert.EndsWith("the progress since the last save is lost.", line);
        Assert.Equal(SAVED, File.ReadAllText(save));
    }

    // P gives ten of each resource, flushed at once, and is pressed every 0.1 s of game time.
    [Fact]
    public void SavesFailingFromMidPlayToTheEndEndTheRunWithALineForEachAndExit1()
    {
        var script = m_Temp.File("press-p.txt");
        File.WriteAllText(script, string.Concat(Enumerable.Range(1, 20_000).Select(press =>
            string.Create(CultureInfo.InvariantCulture, $"{press * 0.1:0.0} key-down P\n{press * 0.1 + 0.05:0.00} key-up P\n"))));
        var save = m_Temp.File(KeyValueStore.FILE_NAME);
        var reportFile = m_Temp.File("run.json");
        using var game = RunningGame.Start("--headless", "--seconds", "31536000", "--input", script, "--report", reportFile, "--data-dir", m_Temp.Path);
        game.WaitForFile(save);

        BlockTheTempFile(save + ".tmp");
        game.WaitForErrorLine($"Saving progress to '{save}' failed (");
        game.Signal(Posix.SIGTERM);
        var run = game.WaitForExit();

        Assert.True(run.ExitCode == 1, $"exit code {run.ExitCode}; standard error:\n{run.Errors}");
        var lines = run.Errors.Split('\n', StringSplitOptions.RemoveEmptyEntries);
        Assert.Equal(2, lines.Length);
        Assert.StartsWith($"Saving progress to '{save}' failed (", lines[0]);
        Assert.StartsWith($"driftwood: the final save to '{save}' failed (", lines[1]);
        // the gain whose flush failed first is in the game's counts, not on disk
        using var report = JsonDocument.Parse(File.ReadAllText(reportFile));
        using var saved = JsonDocument.Parse(File.ReadAllText(save));
        var played = report.RootElement.GetProperty("inventory").EnumerateObject().Sum(count => count.Value.GetInt32());
        var onDisk = saved.RootElement.GetProperty("values").EnumerateObject()
            .Where(entry => entry.Name.StartsWith("Inventory_", StringComparison.Ordinal))
            .Sum(entry => entry.Value.GetProperty("int").GetInt32());
        Assert.True(played > onDisk, $"{played} gathered, {onDisk} on disk");
    }

    // The game may be writing the temp file at that moment; once it has been renamed, the folder goes in.
    private static void BlockTheTempFile(string temp)
    {
        while (true)
        {
            try
            {
                Directory.CreateDirectory(Path.Combine(temp, "in the way"));
                return;
            }
            catch (IOException)
            {
                Thread.Yield();
            }
        }
    }
}
