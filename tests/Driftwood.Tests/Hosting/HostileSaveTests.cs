using System.Text;
using System.Text.Json;
using Driftwood.Engine.Storage;

namespace Driftwood.Tests.Hosting;

// Progress files a hostile or unlucky user leaves: an unreadable one is kept aside, a readable one
// with values outside their range is played with the values brought into range; either way with
// one line on standard error, instead of failing, waiting or playing on with the bad value.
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
        { "a key given twice", Text($"{{\"version\":1,\"values\":{{{STONES},\"Inventory_STONE\":{{\"int\":-5}}}}}}"), "Duplicate property 'Inventory_STONE'" },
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

    // stored key and value, what the line calls them, and the value the game plays with and saves
    public static TheoryData<string, string, string, string, float> OutOfRangeValues => new()
    {
        { "PlayerEnergy", "{\"float\":\"NaN\"}", "NaN, outside 0..100", "100", 100f },
        { "PlayerHealth", "{\"float\":\"nan\"}", "NaN, outside 0..100", "100", 100f },
        { "PlayerEnergy", "{\"float\":\"-Infinity\"}", "-Infinity, outside 0..100", "0", 0f },
        { "PlayerEnergy", "{\"float\":150}", "150, outside 0..100", "100", 100f },
        { "Inventory_STONE", "{\"int\":-5}", "-5, outside 0..2147483647", "0", 0f },
        { "Inventory_STONE", "{\"int\":-2147483648}", "-2147483648, outside 0..2147483647", "0", 0f },
        { "Inventory_STONE", "{\"float\":12}", "a float, not an int in 0..2147483647", "0", 0f },
        { "Sound", "{\"int\":-1}", "-1, outside 0..1", "0", 0f },
    };

    [Theory]
    [MemberData(nameof(OutOfRangeValues))]
    public void AValueOutsideItsRangeIsBroughtIntoItWithOneLineNamingTheKey(string key, string stored, string described, string used, float expected)
    {
        var save = m_Temp.File(KeyValueStore.FILE_NAME);
        Text($"{{\"version\":1,\"values\":{{\"Inventory_BRANCH\":{{\"int\":4}},\"{key}\":{stored}}}}}")(save);
        var reportFile = m_Temp.File("run.json");

        var run = GameProcess.Run("--headless", "--seconds", "0.1", "--report", reportFile, "--data-dir", m_Temp.Path);

        Assert.True(run.ExitCode == 0, $"{key} {stored}: exit code {run.ExitCode}; standard error:\n{run.Errors}");
        Assert.Empty(Directory.GetFileSystemEntries(m_Temp.Path, KeyValueStore.FILE_NAME + ".damaged-*"));
        var line = Assert.Single(run.Errors.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.Equal($"Progress value '{key}' is {described}; the game uses {used} instead.", line);
        using var report = JsonDocument.Parse(File.ReadAllText(reportFile));
        Assert.Equal(4, report.RootElement.GetProperty("inventory").GetProperty("BRANCH").GetInt32());
        if (ReportedValue(report.RootElement, key) is { } reported) Assert.Equal(expected, reported);
        using var saved = JsonDocument.Parse(File.ReadAllText(save));
        Assert.Equal(expected, saved.RootElement.GetProperty("values").GetProperty(key).EnumerateObject().Single().Value.GetSingle());
    }

    // The sound switch is not in the report; the save shows what the game made of it.
    private static float? ReportedValue(JsonElement report, string key) => key switch
    {
        "PlayerEnergy" => report.GetProperty("stats").GetProperty("energy").GetSingle(),
        "PlayerHealth" => report.GetProperty("stats").GetProperty("health").GetSingle(),
        "Inventory_STONE" => report.GetProperty("inventory").GetProperty("STONE").GetInt32(),
        _ => null,
    };

    private static Action<string> Text(string content) => path => File.WriteAllText(path, content, new UTF8Encoding(false));
}
