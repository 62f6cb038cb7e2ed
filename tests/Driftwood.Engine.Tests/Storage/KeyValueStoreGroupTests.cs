using Driftwood.Engine.Storage;

namespace Driftwood.Engine.Tests.Storage;

// A unit moved from the inventory to the fire: two writes, each followed by the flush its owner
// asks for. A store abandoned after any step is what a killed process leaves: the file is all
// there is, and it must show the unit in exactly one place.
public sealed class KeyValueStoreGroupTests : IDisposable
{
    private const string FROM = "Inventory_MEAT";
    private const string TO = "BONFIRE_RAW_MEAT";

    private readonly TempFolder m_Folder = new();
    private readonly StringWriter m_Errors = new();

    public void Dispose() => m_Folder.Dispose();

    private KeyValueStore Open() => new(m_Folder.Path, m_Errors);

    private static readonly Action<KeyValueStore>[] s_MoveSteps =
    [
        store => store.SetInt(FROM, store.GetInt(FROM) - 1),
        store => store.Flush(),
        store => store.SetInt(TO, store.GetInt(TO) + 1),
        store => store.Flush(),
    ];

    public static TheoryData<int> InterruptionPoints => new(Enumerable.Range(0, s_MoveSteps.Length + 1));

    [Theory]
    [MemberData(nameof(InterruptionPoints))]
    public void AKillAtAnyPointOfAGroupShowsTheStateBeforeOrAfter(int stepsDone)
    {
        var killed = StartWithOneUnitToMove();
        var group = killed.Group();
        foreach (var step in s_MoveSteps.Take(stepsDone)) step(killed);

        Assert.Equal((5, 2), Units(Open()));

        if (stepsDone < s_MoveSteps.Length) return;
        group.Dispose();
        Assert.Equal((4, 3), Units(Open()));
        Assert.False(killed.IsDirty);
    }

    // The same steps without a group: the kill after the first flush loses the unit, which is the
    // fault the group exists for.
    [Fact]
    public void WithoutAGroupAKillBetweenTheWritesLosesTheUnit()
    {
        var killed = StartWithOneUnitToMove();
        foreach (var step in s_MoveSteps.Take(2)) step(killed);

        Assert.Equal((4, 2), Units(Open()));
    }

    [Fact]
    public void WritesInsideAGroupAreReadAtOnce()
    {
        var store = StartWithOneUnitToMove();
        using (store.Group())
        {
            foreach (var step in s_MoveSteps) step(store);
            Assert.Equal((4, 3), Units(store));
            Assert.True(store.IsDirty);
        }
    }

    [Fact]
    public void OnlyTheOutermostGroupFlushes()
    {
        var store = StartWithOneUnitToMove();
        using (store.Group())
        {
            using (store.Group())
            {
                foreach (var step in s_MoveSteps) step(store);
            }
            Assert.Equal((5, 2), Units(Open()));
        }
        Assert.Equal((4, 3), Units(Open()));
    }

    [Fact]
    public void AGroupWithoutAFlushRequestLeavesItsWritesForTheNextFlush()
    {
        var store = StartWithOneUnitToMove();
        using (store.Group()) store.SetInt(FROM, 0);

        Assert.True(store.IsDirty);
        Assert.Equal((5, 2), Units(Open()));
    }

    // The group's one write fails as a whole: the file keeps the state before, and the next flush
    // brings both writes together.
    [Fact]
    public void AFailedGroupFlushKeepsTheStateBeforeAndRetriesBothWrites()
    {
        var store = StartWithOneUnitToMove();
        var tempPath = store.FilePath + DurableFile.TEMP_SUFFIX;
        Directory.CreateDirectory(tempPath);
        using (store.Group())
        {
            foreach (var step in s_MoveSteps) step(store);
        }
        Assert.True(store.IsDirty);
        Assert.Equal((5, 2), Units(Open()));

        Directory.Delete(tempPath);
        store.Flush();
        Assert.Equal((4, 3), Units(Open()));
    }

    [Fact]
    public void ClosingAGroupTwiceIsRefused()
    {
        var store = Open();
        var group = store.Group();
        group.Dispose();

        Assert.Throws<InvalidOperationException>(group.Dispose);
    }

    private KeyValueStore StartWithOneUnitToMove()
    {
        var store = Open();
        store.SetInt(FROM, 5);
        store.SetInt(TO, 2);
        store.Flush();
        return store;
    }

    private static (int From, int To) Units(KeyValueStore store) => (store.GetInt(FROM), store.GetInt(TO));
}
