using Driftwood.Engine.Storage;

namespace Driftwood.Engine.Tests.Storage;

public sealed class DataFolderLockTests : IDisposable
{
    private readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    // The lock belongs to the open file, so a second open shuts itself out even from the same process.
    [Fact]
    public void AFolderIsLockedOnceUntilTheLockIsReleased()
    {
        var nested = Path.Combine(folder.Path, "not", "made", "yet");

        using (var first = DataFolderLock.TryAcquire(nested))
        {
            Assert.NotNull(first);
            Assert.Null(DataFolderLock.TryAcquire(nested));
            using var elsewhere = DataFolderLock.TryAcquire(folder.Path);
            Assert.NotNull(elsewhere);
        }

        using var again = DataFolderLock.TryAcquire(nested);
        Assert.NotNull(again);
    }

    [Fact]
    public void AFolderWhereNoLockFileCanBeMadeIsUsedUnlocked()
    {
        var blocked = Path.Combine(folder.Path, "file");
        File.WriteAllText(blocked, "a file where the folder should be");

        using var unlocked = DataFolderLock.TryAcquire(blocked);

        Assert.NotNull(unlocked);
        Assert.NotNull(DataFolderLock.TryAcquire(blocked));
    }
}
