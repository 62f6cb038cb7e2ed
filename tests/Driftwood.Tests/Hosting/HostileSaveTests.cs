using System.Text;
using System.Text.Json;
using Driftwood.Engine.Storage;

namespace Driftwood.Tests.Hosting;

// Progress files a hostile or unlucky user leaves: each is kept aside with one line on standard
// error, and the game starts fresh instead of failing or waiting.
public sealed class HostileSaveTests : IDisposable
{
    private const string STONES = "\"Inventory_STONE\":{\"int\":7}";

    private readonly TempDirectory m_Temp = new();

    public void Dispose() => m_Temp.Dispose();

    public static TheoryData<string, Action<string>, string> HostileSaves => new()
    {
        { "lone high surrogate in a string", Text($"{{\"version\":1,\"values\":{{{STONES},\"N\":{{\"string\":\"\\ud800\"}}}}}}"), "unpaired surrogate" },
        { "lone low surrogate in a string", Text($"{{\"version\":1,\"values\":{{{STONES},\"N\":{{\"string\":\"\\udc00\"}}}}}}"), "unpaired surrogate" },
        { "lone surrogate as a key", Text($"{{\"version\":1,\"values\":{{{STONES},\"\\ud800\":{{\"int\":1}}}}}}"), "unpaired surrogate" },
        { "a FIFO", Posix.MakeFifo, "it is not a regular file" },
        { "a link to /dev/zero", path => File.CreateSymbolicLink(path, "/dev/zero"), "it is not a regular file" },
        { "over the size limit", Text($"{{\"version\":1,\"values\":{{{STONES}}}}}" + new string(' ', KeyValueStore.MAX_FILE_BYTES)), "more than the 16777216 allowed" },
        { "cut off", Text($"{{\"version\":1,\"values\":{{{STONES}"), "Expected depth to be zero" },
        { "binary garbage", path => File.WriteAllBytes(path, [0x00, 0xFF, 0x07, 0x1B, 0x80]), "it is not UTF-8 text" },
        { "unknown version", Text($"{{\"version\":2,\"values\":{{{STONES}}}}}"), "version 2 is not supported" },
        { "int out of range", Text($"{{\"version\":1,\"values\":{{{STONES},\"a\":{{\"int\":2147483648}}}}}}"), "value 'a' is not a 32-bit integer" },
    };

    [Theory]
    [MemberData(nameof(HostileSaves))]
    public void AHostileSaveIsKeptAsideWithOneLineAndTheGameStartsFresh(string kind, Action<string> create, string reason)
    {
        var save = m_Temp.File(KeyValueStore.FILE_NAME);
        create(save);
        var reportFile = m_Temp.File("run.json");

        var run = GameProcess.Run("--headless", "--seconds", "0.1", "--report", reportFile, "--data-dir", m_Temp.Path);

        Assert.True(run.ExitCode == 0, $"{kind}: exit code {run.ExitCode}; standard error:\n{run.Errors}");
        var aside = Assert.Single(Directory.GetFileSystemEntries(m_Temp.Path, KeyValueStore.FILE_NAME + ".damaged-*"));
        var line = Assert.Single(run.Errors.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.StartsWith($"Progress file '{save}' could not be read (", line);
        Assert.Contains(reason, line);
        Assert.EndsWith($"kept aside as '{aside}' and the game starts fresh.", line);
        using var report = JsonDocument.Parse(File.ReadAllText(reportFile));
        Assert.All(report.RootElement.GetProperty("inventory").EnumerateObject(), count => Assert.Equal(0, count.Value.GetInt32()));
        Assert.Equal(100, report.RootElement.GetProperty("stats").GetProperty("health").GetSingle());
        Assert.Null(new FileInfo(save).LinkTarget);
    }

    private static Action<string> Text(string content) => path => File.WriteAllText(path, content, new UTF8Encoding(false));
}
