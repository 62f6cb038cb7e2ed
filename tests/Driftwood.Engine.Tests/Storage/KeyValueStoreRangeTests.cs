using Driftwood.Engine.Storage;

namespace Driftwood.Engine.Tests.Storage;

// Values read in a range as the game's owners read them: stats in 0..100 with 100 as the
// default, counts from 0 up.
public sealed class KeyValueStoreRangeTests : IDisposable
{
    private const string KEY = "PlayerEnergy";

    private readonly TempFolder m_Folder = new();
    private readonly StringWriter m_Errors = new();

    public void Dispose() => m_Folder.Dispose();

    private KeyValueStore Open() => new(m_Folder.Path, m_Errors);

    public static TheoryData<float, float> OutOfRangeFloats => new()
    {
        { float.NaN, 100f },
        { float.PositiveInfinity, 100f },
        { float.NegativeInfinity, 0f },
        { 1e9f, 100f },
        { 150f, 100f },
        { -50f, 0f },
        { -float.Epsilon, 0f },
    };

    public static TheoryData<int, int> OutOfRangeInts => new()
    {
        { -5, 0 },
        { -1, 0 },
        { int.MinValue, 0 },
        { 11, 10 },
        { int.MaxValue, 10 },
    };

    [Theory]
    [MemberData(nameof(OutOfRangeFloats))]
    public void AFloatOutsideItsRangeIsReplacedWithOneLineNamingTheKey(float stored, float expected)
    {
        Stored(store => store.SetFloat(KEY, stored));
        var store = Open();

        Assert.Equal(expected, store.GetFloat(KEY, 100f, 0f, 100f));
        Assert.Equal(expected, store.GetFloat(KEY, 100f, 0f, 100f));
        AssertReplacedOnce(store);
        Assert.Equal(expected, Open().GetFloat(KEY));
    }

    [Theory]
    [MemberData(nameof(OutOfRangeInts))]
    public void AnIntOutsideItsRangeIsReplacedWithOneLineNamingTheKey(int stored, int expected)
    {
        Stored(store => store.SetInt(KEY, stored));
        var store = Open();

        Assert.Equal(expected, store.GetInt(KEY, 0, 0, 10));
        Assert.Equal(expected, store.GetInt(KEY, 0, 0, 10));
        AssertReplacedOnce(store);
        Assert.Equal(expected, Open().GetInt(KEY));
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(float.Epsilon)]
    [InlineData(42.5f)]
    [InlineData(100f)]
    public void AFloatInsideItsRangeIsLeftAlone(float stored)
    {
        Stored(store => store.SetFloat(KEY, stored));
        var store = Open();

        Assert.Equal(BitConverter.SingleToInt32Bits(stored), BitConverter.SingleToInt32Bits(store.GetFloat(KEY, 100f, 0f, 100f)));
        Assert.False(store.IsDirty);
        Assert.Empty(m_Errors.ToString());
    }

    [Fact]
    public void AMissingKeyGivesTheDefaultSilently()
    {
        var store = Open();

        Assert.Equal(3, store.GetInt(KEY, 3, 0, 10));
        Assert.Equal(100f, store.GetFloat(KEY, 100f, 0f, 100f));
        Assert.False(store.HasKey(KEY));
        Assert.Empty(m_Errors.ToString());
    }

    // A value of another type is as far outside the owner's range as a number can be.
    [Fact]
    public void AValueOfAnotherTypeIsReplacedByTheDefaultWithOneLine()
    {
        Stored(store =>
        {
            store.SetString(KEY, "NaN");
            store.SetFloat("count", 5f);
        });
        var store = Open();

        Assert.Equal(100f, store.GetFloat(KEY, 100f, 0f, 100f));
        Assert.Equal(0, store.GetInt("count", 0, 0, 10));
        Assert.Equal(100f, store.GetFloat(KEY, 100f, 0f, 100f));
        Assert.Equal(0, store.GetInt("count", 0, 0, 10));

        Assert.Equal(
            [
                $"Progress value '{KEY}' is a string, not a float in 0..100; the game uses 100 instead.",
                "Progress value 'count' is a float, not an int in 0..10; the game uses 0 instead.",
            ],
            m_Errors.ToString().Split(Environment.NewLine, StringSplitOptions.RemoveEmptyEntries));
        store.Flush();
        Assert.Equal(0, Open().GetInt("count", -1));
    }

    private void Stored(Action<KeyValueStore> write)
    {
        var store = Open();
        write(store);
        store.Flush();
    }

    // The replacement is stored, so that the next save holds it and a second read says nothing.
    private void AssertReplacedOnce(KeyValueStore store)
    {
        var line = Assert.Single(m_Errors.ToString().Split(Environment.NewLine, StringSplitOptions.RemoveEmptyEntries));
        Assert.StartsWith($"Progress value '{KEY}' is ", line);
        Assert.True(store.IsDirty);
        store.Flush();
    }
}
