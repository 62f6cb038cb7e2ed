using System.Text;
using System.Text.Json;
using Driftwood.Engine.Storage;

namespace Driftwood.Engine.Tests.Storage;

public sealed class KeyValueStoreTests : IDisposable
{
    private readonly TempFolder m_Folder = new();
    private readonly StringWriter m_Errors = new();

    public void Dispose() => m_Folder.Dispose();

    private KeyValueStore Open() => new(m_Folder.Path, m_Errors);

    public static TheoryData<float> Floats => new()
    {
        0f, -0f, 99.5f, 0.1f, 1f / 3f, float.Epsilon, float.MaxValue, float.MinValue, 16777215f,
        float.NaN, float.PositiveInfinity, float.NegativeInfinity,
    };

    [Theory]
    [MemberData(nameof(Floats))]
    public void FloatsRoundTripBitForBitUnderACommaDecimalCulture(float value)
    {
        using var culture = new CultureSwitch("de-DE");
        var store = Open();
        store.SetFloat("f", value);
        store.Flush();

        Assert.Equal(BitConverter.SingleToInt32Bits(value), BitConverter.SingleToInt32Bits(Open().GetFloat("f")));
    }

    [Fact]
    public void FloatTextIsCultureFree()
    {
        using var culture = new CultureSwitch("de-DE");
        var store = Open();
        store.SetFloat("PlayerFood", 99.5f);
        store.Flush();

        Assert.Contains("99.5", File.ReadAllText(store.FilePath));
        Assert.DoesNotContain("99,5", File.ReadAllText(store.FilePath));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(-1)]
    [InlineData(int.MinValue)]
    [InlineData(int.MaxValue)]
    public void IntsRoundTrip(int value)
    {
        var store = Open();
        store.SetInt("i", value);
        store.Flush();

        Assert.Equal(value, Open().GetInt("i", 12345));
    }

    [Theory]
    [InlineData("")]
    [InlineData("plain")]
    [InlineData("quote \" backslash \\ newline \n tab \t nul \0")]
    [InlineData("Žluťoučký 名前 🌴")]
    [InlineData("{\"int\":3}")]
    public void StringsRoundTrip(string value)
    {
        var store = Open();
        store.SetString("s", value);
        store.SetString(value, "as a key");
        store.Flush();

        var reopened = Open();
        Assert.Equal(value, reopened.GetString("s", "default"));
        Assert.Equal("as a key", reopened.GetString(value));
    }

    [Fact]
    public void MissingKeysGiveTheDefault()
    {
        var store = Open();

        Assert.Equal(7, store.GetInt("none", 7));
        Assert.Equal(7.5f, store.GetFloat("none", 7.5f));
        Assert.Equal("d", store.GetString("none", "d"));
        Assert.Equal(0, store.GetInt("none"));
        Assert.Equal(0f, store.GetFloat("none"));
        Assert.Equal("", store.GetString("none"));
        Assert.False(store.HasKey("none"));
    }

    // Like a phone key-value store: no conversion between types, not even int to float.
    [Fact]
    public void ReadingAnotherTypeGivesTheDefault()
    {
        var store = Open();
        store.SetInt("i", 3);
        store.SetFloat("f", 3f);
        store.SetString("s", "3");

        Assert.Equal(-1f, store.GetFloat("i", -1f));
        Assert.Equal("-", store.GetString("i", "-"));
        Assert.Equal(-1, store.GetInt("f", -1));
        Assert.Equal("-", store.GetString("f", "-"));
        Assert.Equal(-1, store.GetInt("s", -1));
        Assert.Equal(-1f, store.GetFloat("s", -1f));
    }

    // A whole-number float written as "3" must not come back as an int.
    [Fact]
    public void TypesSurviveTheFile()
    {
        var store = Open();
        store.SetFloat("f", 3f);
        store.SetString("s", "3");
        store.Flush();

        var reopened = Open();
        Assert.Equal(-1, reopened.GetInt("f", -1));
        Assert.Equal(3f, reopened.GetFloat("f", -1f));
        Assert.Equal(-1, reopened.GetInt("s", -1));
        Assert.Equal("3", reopened.GetString("s"));
    }

    [Fact]
    public void SettingAnotherTypeReplacesTheValue()
    {
        var store = Open();
        store.SetInt("k", 3);
        store.SetFloat("k", 1.5f);

        Assert.Equal(-1, store.GetInt("k", -1));
        Assert.Equal(1.5f, store.GetFloat("k"));

        store.SetString("k", "x");
        store.Flush();
        var reopened = Open();
        Assert.Equal(-1f, reopened.GetFloat("k", -1f));
        Assert.Equal("x", reopened.GetString("k"));
    }

    [Fact]
    public void DeletesReachTheFile()
    {
        var store = Open();
        store.SetInt("a", 1);
        store.SetInt("b", 2);
        store.Flush();
        store.DeleteKey("a");
        store.Flush();

        var reopened = Open();
        Assert.False(reopened.HasKey("a"));
        Assert.Equal(2, reopened.GetInt("b"));

        reopened.DeleteAll();
        Assert.False(reopened.HasKey("b"));
        reopened.Flush();
        Assert.False(Open().HasKey("b"));
    }

    [Fact]
    public void OnlyRealChangesMakeTheStoreDirty()
    {
        var store = Open();
        Assert.False(store.IsDirty);

        store.DeleteKey("none");
        store.DeleteAll();
        Assert.False(store.IsDirty);

        store.SetInt("i", 1);
        store.SetFloat("f", 0f);
        store.SetString("s", "x");
        Assert.True(store.IsDirty);
        store.Flush();
        Assert.False(store.IsDirty);

        store.SetInt("i", 1);
        store.SetFloat("f", 0f);
        store.SetString("s", "x");
        Assert.False(store.IsDirty);

        store.SetFloat("f", -0f);
        Assert.True(store.IsDirty);
    }

    [Fact]
    public void FlushWithoutChangesLeavesTheDiskAlone()
    {
        var store = Open();
        store.SetInt("i", 1);
        store.Flush();
        File.Delete(store.FilePath);

        store.Flush();
        store.Save();

        Assert.False(File.Exists(store.FilePath));
    }

    [Fact]
    public void ValuesReachTheDiskOnlyOnFlushOrSave()
    {
        var store = Open();
        store.SetInt("Inventory_STONE", 3);

        Assert.False(File.Exists(store.FilePath));
        Assert.False(Open().HasKey("Inventory_STONE"));

        store.Save();

        Assert.False(store.IsDirty);
        Assert.Equal(3, Open().GetInt("Inventory_STONE"));
    }

    // The first store is abandoned as a killed process would leave it: the file is all there is.
    [Fact]
    public void AFlushedValueSurvivesAKilledProcess()
    {
        var killed = Open();
        killed.SetInt("BuildingLevel", 2);
        killed.Flush();
        killed.SetInt("BuildingLevel", 3);

        var restarted = Open();

        Assert.Equal(2, restarted.GetInt("BuildingLevel"));
        Assert.False(restarted.IsDirty);
        Assert.Equal([KeyValueStore.FILE_NAME], m_Folder.FileNames());
    }

    [Fact]
    public void ALeftoverTempFileIsIgnoredAndOverwritten()
    {
        var store = Open();
        store.SetInt("i", 1);
        store.Flush();
        File.WriteAllText(store.FilePath + ".tmp", "half a fl");

        var restarted = Open();
        Assert.Equal(1, restarted.GetInt("i"));
        restarted.SetInt("i", 2);
        restarted.Flush();

        Assert.Equal(2, Open().GetInt("i"));
        Assert.Equal([KeyValueStore.FILE_NAME], m_Folder.FileNames());
        Assert.Empty(m_Errors.ToString());
    }

    [Fact]
    public void TheDirectoryIsCreatedWhenMissing()
    {
        var nested = Path.Combine(m_Folder.Path, "a", "b");
        var store = new KeyValueStore(nested, m_Errors);
        store.SetInt("i", 1);
        store.Flush();

        Assert.Equal(Path.Combine(nested, KeyValueStore.FILE_NAME), store.FilePath);
        Assert.Equal(1, new KeyValueStore(nested, m_Errors).GetInt("i"));
    }

    [Fact]
    public void FilePathIsAbsoluteEvenForARelativeDirectory()
    {
        var store = new KeyValueStore(Path.GetRelativePath(Environment.CurrentDirectory, m_Folder.Path), m_Errors);

        Assert.Equal(Path.Combine(m_Folder.Path, KeyValueStore.FILE_NAME), store.FilePath);
    }

    [Fact]
    public void ANullStringIsRefusedAndChangesNothing()
    {
        var store = Open();

        Assert.Throws<ArgumentNullException>(() => store.SetString("s", null!));
        Assert.False(store.IsDirty);
        Assert.False(store.HasKey("s"));
    }

    [Fact]
    public void TheFileIsReadableJsonWithOneTypedEntryPerKey()
    {
        var store = Open();
        store.SetInt("Inventory_STONE", 3);
        store.SetFloat("PlayerFood", 99.5f);
        store.SetString("Name", "Žofie");
        store.Flush();

        var text = File.ReadAllText(store.FilePath, Encoding.UTF8);
        using var json = JsonDocument.Parse(text);
        var values = json.RootElement.GetProperty("values");
        Assert.Equal(1, json.RootElement.GetProperty("version").GetInt32());
        Assert.Equal(3, values.GetProperty("Inventory_STONE").GetProperty("int").GetInt32());
        Assert.Equal(99.5f, values.GetProperty("PlayerFood").GetProperty("float").GetSingle());
        Assert.Equal("Žofie", values.GetProperty("Name").GetProperty("string").GetString());
        Assert.Contains("Žofie", text);
        Assert.Contains('\n', text);
    }

    [Theory]
    [InlineData("{\"version\":1,\"values\":{\"Inventory_STONE\":{\"int\":3},\"PlayerFood\":{\"float\":99.5},\"Name\":{\"string\":\"x\"}}}")]
    [InlineData("\uFEFF{ \"values\": { \"Name\": { \"string\": \"x\" }, \"PlayerFood\": { \"float\": 9.95E1 }, \"Inventory_STONE\": { \"int\": 3 } }, \"version\": 1 }")]
    [InlineData("{\"version\":1,\"comment\":\"edited by hand\",\"values\":{\"Inventory_STONE\":{\"int\":3},\"PlayerFood\":{\"float\":99.5},\"Name\":{\"string\":\"x\"}}}")]
    public void HandWrittenFilesLoad(string content)
    {
        File.WriteAllText(Path.Combine(m_Folder.Path, KeyValueStore.FILE_NAME), content, new UTF8Encoding(false));

        var store = Open();

        Assert.Equal(3, store.GetInt("Inventory_STONE"));
        Assert.Equal(99.5f, store.GetFloat("PlayerFood"));
        Assert.Equal("x", store.GetString("Name"));
        Assert.Empty(m_Errors.ToString());
    }
}
