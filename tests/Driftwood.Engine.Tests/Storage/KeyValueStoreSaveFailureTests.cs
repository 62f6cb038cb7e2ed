using Driftwood.Engine.Storage;

namespace Driftwood.Engine.Tests.Storage;

// Running as root defeats read-only folders, so saving is blocked by putting a file where a
// folder must go, or a folder where the file must go; the disk fills up when the temp file is a
// link to /dev/full, where every write fails as on a full disk, whoever writes.
public sealed class KeyValueStoreSaveFailureTests : IDisposable
{
    private readonly TempFolder m_Folder = new();
    private readonly StringWriter m_Errors = new();

    public void Dispose() => m_Folder.Dispose();

    public enum Blockage
    {
        FileInPlaceOfTheFolder,
        FolderInPlaceOfTheFile,
    }

    [Theory]
    [InlineData(Blockage.FileInPlaceOfTheFolder)]
    [InlineData(Blockage.FolderInPlaceOfTheFile)]
    public void AFailedSaveReportsOnceKeepsTheValuesAndRetries(Blockage blockage)
    {
        var directory = Path.Combine(m_Folder.Path, "saves");
        var store = new KeyValueStore(directory, m_Errors);
        Block(store, blockage);
        store.SetInt("i", 1);

        store.Flush();
        store.SetInt("i", 2);
        store.Save();
        store.Flush();

        var line = Assert.Single(ErrorLines());
        Assert.Contains("failed", line);
        Assert.Contains(store.FilePath, line);
        Assert.Equal(SaveFailure.Other, store.SaveFailure);
        Assert.Contains(store.SaveFailureReason, line);
        Assert.True(store.IsDirty);
        Assert.Equal(2, store.GetInt("i"));
        var files = Directory.EnumerateFiles(m_Folder.Path, "*", SearchOption.AllDirectories);
        Assert.DoesNotContain(KeyValueStore.FILE_NAME + ".tmp", files.Select(Path.GetFileName));

        Unblock(store, blockage);
        store.Flush();

        Assert.False(store.IsDirty);
        Assert.Equal(SaveFailure.None, store.SaveFailure);
        Assert.Empty(store.SaveFailureReason);
        Assert.Equal(2, new KeyValueStore(directory, m_Errors).GetInt("i"));
        Assert.Single(ErrorLines());
    }

    [Fact]
    public void AFailureAfterASuccessIsReportedAgain()
    {
        var directory = Path.Combine(m_Folder.Path, "saves");
        var store = new KeyValueStore(directory, m_Errors);
        Block(store, Blockage.FileInPlaceOfTheFolder);
        store.SetInt("i", 1);
        store.Flush();
        Unblock(store, Blockage.FileInPlaceOfTheFolder);
        store.Flush();

        Directory.Delete(directory, recursive: true);
        Block(store, Blockage.FileInPlaceOfTheFolder);
        store.SetInt("i", 2);
        store.Flush();
        store.Flush();

        Assert.Equal(2, ErrorLines().Length);
    }

    [Fact]
    public void AFullDiskIsReportedAsSuchKeepsTheLastSaveAndRecoversWhenWritesSucceed()
    {
        var store = new KeyValueStore(m_Folder.Path, m_Errors);
        store.SetInt("i", 1);
        store.Flush();

        FillTheDisk(store);
        for (var value = 2; value <= 4; value++)
        {
            store.SetInt("i", value);
            store.Flush();

            Assert.Equal(SaveFailure.DiskFull, store.SaveFailure);
            Assert.Contains("No space left on device", store.SaveFailureReason);
            Assert.True(store.IsDirty);
            Assert.Equal(1, new KeyValueStore(m_Folder.Path, TextWriter.Null).GetInt("i"));
        }
        var line = Assert.Single(ErrorLines());
        Assert.Contains(store.SaveFailureReason, line);

        MakeRoom(store);
        store.Flush();

        Assert.Equal(SaveFailure.None, store.SaveFailure);
        Assert.False(store.IsDirty);
        Assert.Equal(4, new KeyValueStore(m_Folder.Path, TextWriter.Null).GetInt("i"));
        Assert.Equal([KeyValueStore.FILE_NAME], Directory.GetFiles(m_Folder.Path).Select(Path.GetFileName));
    }

    // Every write through the link fails with "no space left", whoever writes; a failed replace
    // leaves a link at its temp path alone, so the disk stays full until the link goes.
    private static void FillTheDisk(KeyValueStore store) =>
        File.CreateSymbolicLink(store.FilePath + ".tmp", "/dev/full");

    private static void MakeRoom(KeyValueStore store) => File.Delete(store.FilePath + ".tmp");

    private static void Block(KeyValueStore store, Blockage blockage)
    {
        if (blockage == Blockage.FileInPlaceOfTheFolder)
        {
            File.WriteAllText(Path.GetDirectoryName(store.FilePath)!, "in the way");
        }
        else
        {
            Directory.CreateDirectory(store.FilePath);
        }
    }

    private static void Unblock(KeyValueStore store, Blockage blockage)
    {
        if (blockage == Blockage.FileInPlaceOfTheFolder)
        {
            File.Delete(Path.GetDirectoryName(store.FilePath)!);
        }
        else
        {
            Directory.Delete(store.FilePath);
        }
    }

    private string[] ErrorLines() =>
        m_Errors.ToString().Split(Environment.NewLine, StringSplitOptions.RemoveEmptyEntries);
}
