using System.Globalization;
using Driftwood.Engine.Storage;

namespace Driftwood.Engine.Tests.Storage;

public sealed class KeyValueStoreDamagedFileTests : IDisposable
{
    private const string ASIDE_PREFIX = KeyValueStore.FILE_NAME + ".damaged-";

    private readonly TempFolder m_Folder = new();
    private readonly StringWriter m_Errors = new();

    public void Dispose() => m_Folder.Dispose();

    private string StorePath => Path.Combine(m_Folder.Path, KeyValueStore.FILE_NAME);

    public static TheoryData<string, byte[]> DamagedFiles => new()
    {
        { "empty", [] },
        { "cut off", "{\"version\":1,\"values\":{\"a\":{\"int\":"u8.ToArray() },
        { "not JSON", "Inventory_STONE=3"u8.ToArray() },
        { "binary garbage", [0x00, 0xFF, 0xFE, 0x13, 0x37, 0x80, 0xC3, 0x28] },
        { "invalid UTF-8 inside a string", [.. "{\"version\":1,\"values\":{\"a\":{\"string\":\""u8, 0xC3, 0x28, .. "\"}}}"u8] },
        { "array at the top", "[1,2,3]"u8.ToArray() },
        { "no version", "{\"values\":{}}"u8.ToArray() },
        { "unknown version", "{\"version\":2,\"values\":{}}"u8.ToArray() },
        { "version as text", "{\"version\":\"1\",\"values\":{}}"u8.ToArray() },
        { "no values", "{\"version\":1}"u8.ToArray() },
        { "values as an array", "{\"version\":1,\"values\":[]}"u8.ToArray() },
        { "untyped value", "{\"version\":1,\"values\":{\"a\":3}}"u8.ToArray() },
        { "unknown type", "{\"version\":1,\"values\":{\"a\":{\"bool\":true}}}"u8.ToArray() },
        { "two types", "{\"version\":1,\"values\":{\"a\":{\"int\":1,\"float\":1}}}"u8.ToArray() },
        { "no type", "{\"version\":1,\"values\":{\"a\":{}}}"u8.ToArray() },
        { "fractional int", "{\"version\":1,\"values\":{\"a\":{\"int\":1.5}}}"u8.ToArray() },
        { "int out of range", "{\"version\":1,\"values\":{\"a\":{\"int\":2147483648}}}"u8.ToArray() },
        { "float as text", "{\"version\":1,\"values\":{\"a\":{\"float\":\"1.5\"}}}"u8.ToArray() },
        { "null string", "{\"version\":1,\"values\":{\"a\":{\"string\":null}}}"u8.ToArray() },
        { "lone high surrogate in a string", "{\"version\":1,\"values\":{\"N\":{\"string\":\"\\ud800\"}}}"u8.ToArray() },
        { "lone low surrogate in a string", "{\"version\":1,\"values\":{\"N\":{\"string\":\"x\\udc00\"}}}"u8.ToArray() },
        { "lone surrogate in a key", "{\"version\":1,\"values\":{\"\\ud800\":{\"int\":1}}}"u8.ToArray() },
        { "lone surrogate in a type tag", "{\"version\":1,\"values\":{\"N\":{\"\\udbff\":1}}}"u8.ToArray() },
        { "a key given twice", "{\"version\":1,\"values\":{\"a\":{\"int\":1},\"a\":{\"int\":-5}}}"u8.ToArray() },
        { "a key given twice, the second escaped", "{\"version\":1,\"values\":{\"a\":{\"int\":1},\"\\u0061\":{\"int\":-5}}}"u8.ToArray() },
        { "a type given twice", "{\"version\":1,\"values\":{\"a\":{\"int\":1,\"int\":-5}}}"u8.ToArray() },
        { "values given twice", "{\"version\":1,\"values\":{\"a\":{\"int\":1}},\"values\":{}}"u8.ToArray() },
        { "valid entry then a bad one", "{\"version\":1,\"values\":{\"a\":{\"int\":1},\"b\":{\"int\":\"2\"}}}"u8.ToArray() },
    };

    [Theory]
    [MemberData(nameof(DamagedFiles))]
    public void ADamagedFileIsKeptAsideAndTheGameStartsFresh(string damage, byte[] content)
    {
        File.WriteAllBytes(StorePath, content);

        var store = new KeyValueStore(m_Folder.Path, m_Errors);

        Assert.False(store.HasKey("a"), damage);
        Assert.False(store.IsDirty);
        var aside = Assert.Single(m_Folder.FileNames());
        Assert.StartsWith(ASIDE_PREFIX, aside);
        Assert.Equal(content, File.ReadAllBytes(Path.Combine(m_Folder.Path, aside)));
        var line = Assert.Single(ErrorLines());
        Assert.Contains(Path.Combine(m_Folder.Path, aside), line);
        Assert.Contains("starts fresh", line);

        store.SetInt("a", 5);
        store.Flush();
        Assert.Equal(5, new KeyValueStore(m_Folder.Path, m_Errors).GetInt("a"));
        Assert.Single(ErrorLines());
    }

    // Neither is read whole: a valid file padded past the size limit, and a link to an endless device.
    public static TheoryData<string, Action<string>, string> FilesNoSaveCouldBe => new()
    {
        { "over the size limit", WriteOversizedSave, $"more than the {KeyValueStore.MAX_FILE_BYTES} allowed" },
        { "a link to /dev/zero", path => File.CreateSymbolicLink(path, "/dev/zero"), "not a regular file" },
    };

    [Theory]
    [MemberData(nameof(FilesNoSaveCouldBe))]
    public void AFileNoSaveCouldBeIsKeptAsideUnread(string kind, Action<string> create, string reason)
    {
        create(StorePath);

        var store = new KeyValueStore(m_Folder.Path, m_Errors);

        var aside = Assert.Single(m_Folder.FileNames());
        Assert.StartsWith(ASIDE_PREFIX, aside);
        var line = Assert.Single(ErrorLines());
        Assert.Contains(reason, line);
        Assert.Contains(Path.Combine(m_Folder.Path, aside), line);
        Assert.False(Path.Exists(StorePath), kind);

        store.SetInt("a", 5);
        store.Flush();
        Assert.Null(new FileInfo(StorePath).LinkTarget);
        Assert.Equal(5, new KeyValueStore(m_Folder.Path, m_Errors).GetInt("a"));
    }

    // Thai culture uses the Buddhist calendar: the name must still carry the Gregorian year.
    [Fact]
    public void TwoDamagedFilesInTheSameSecondGetTheirOwnNames()
    {
        using var culture = new CultureSwitch("th-TH");
        var clock = new FixedClock(new DateTimeOffset(2026, 12, 23, 11, 15, 0, TimeSpan.FromHours(1)));

        File.WriteAllText(StorePath, "first");
        _ = new KeyValueStore(m_Folder.Path, m_Errors, clock);
        File.WriteAllText(StorePath, "second");
        _ = new KeyValueStore(m_Folder.Path, m_Errors, clock);

        const string first = ASIDE_PREFIX + "20261223T101500Z";
        Assert.Equal([first, first + "-2"], m_Folder.FileNames());
        Assert.Equal("first", File.ReadAllText(Path.Combine(m_Folder.Path, first)));
        Assert.Equal("second", File.ReadAllText(Path.Combine(m_Folder.Path, first + "-2")));
        Assert.Equal(2, ErrorLines().Length);
    }

    [Fact]
    public void AStoreFileThatIsAFolderIsNotTakenForDamage()
    {
        Directory.CreateDirectory(StorePath);

        var store = new KeyValueStore(m_Folder.Path, m_Errors);

        Assert.False(store.HasKey("a"));
        Assert.Empty(ErrorLines());
        Assert.True(Directory.Exists(StorePath));
    }

    private static void WriteOversizedSave(string path)
    {
        var content = new byte[KeyValueStore.MAX_FILE_BYTES + 1];
        content.AsSpan().Fill((byte)' ');
        "{\"version\":1,\"values\":{}}"u8.CopyTo(content);
        File.WriteAllBytes(path, content);
    }

    private string[] ErrorLines() =>
        m_Errors.ToString().Split(Environment.NewLine, StringSplitOptions.RemoveEmptyEntries);
}
