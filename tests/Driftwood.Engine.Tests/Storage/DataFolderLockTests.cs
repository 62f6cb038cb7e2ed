using Driftwood.Engine.Storage;

namespace Driftwood.Engine.Tests.Storage;

public sealed class DataFolderLockTests : IDisposable
{
    private readonly TempFolder m_Folder = new();

    public void Dispose() => m_Folder.Dispose();

    // The lock belongs to the open file, so a second open shuts itself out even from the same process.
    [Fact]
    public void AFolderIsLockedOnceUntilTheLockIsReleased()
    {
        var nested = Path.Combine(m_Folder.Path, "not", "made", "yet");

        using (var first = DataFolderLock.TryAcquire(nested))
        {
            Assert.NotNull(first);
            Assert.Null(DataFolderLock.TryAcquire(nested));
            using var elsewhere = DataFolderLock.TryAcquire(m_Folder.Path);
            Assert.NotNull(elsewhere);
        }

        using var again = DataFolderLock.TryAcquire(nested);
        Assert.NotNull(again);
    }

    [Fact]
    public void AFolderWhereNoLockFileCanBeMadeIsUsedUnlocked()
    {
        var blocked = Path.Combine(m_Folder.Path, "file");
        File.WriteAllText(blocked, "a file where the folder should be");

        using var unlocked = DataFolderLock.TryAcquire(blocked);

        Assert.NotNull(unlocked);
        Assert.NotNull(DataFolderLock.TryAcquire(blocked));
    }
}
