using System.Text;
using Driftwood.Engine.Storage;

namespace Driftwood.Tests.Hosting;

// A run whose saves cannot reach the disk, as the player meets it when the disk fills up or the
// folder is broken. The run is short enough that the save at quit is its first flush.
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
}
