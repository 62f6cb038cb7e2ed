using Driftwood.Engine.Storage;

namespace Driftwood.Engine.Tests.Storage;

// Running as root defeats read-only folders, so saving is blocked by putting a file where a
// folder must go, or a folder where the file must go.
public sealed class KeyValueStoreSaveFailureTests : IDisposable
{
    private readonly TempFolder folder = new();
    private readonly StringWriter errors = new();

    public void Dispose() => folder.Dispose();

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
        var directory = Path.Combine(folder.Path, "saves");
        var store = new KeyValueStore(directory, errors);
        Block(store, blockage);
        store.SetInt("i", 1);

        store.Flush();
        store.SetInt("i", 2);
        store.Save();
        store.Flush();

        var line = Assert.Single(ErrorLines());
        Assert.Contains("failed", line);
        Assert.Contains(store.FilePath, line);
        Assert.True(store.IsDirty);
        Assert.Equal(2, store.GetInt("i"));
        var files = Directory.EnumerateFiles(folder.Path, "*", SearchOption.AllDirectories);
        Assert.DoesNotContain(KeyValueStore.FileName + ".tmp", files.Select(Path.GetFileName));

        Unblock(store, blockage);
        store.Flush();

        Assert.False(store.IsDirty);
        Assert.Equal(2, new KeyValueStore(directory, errors).GetInt("i"));
        Assert.Single(ErrorLines());
    }

    [Fact]
    public void AFailureAfterASuccessIsReportedAgain()
    {
        var directory = Path.Combine(folder.Path, "saves");
        var store = new KeyValueStore(directory, errors);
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
        errors.ToString().Split(Environment.NewLine, StringSplitOptions.RemoveEmptyEntries);
}
