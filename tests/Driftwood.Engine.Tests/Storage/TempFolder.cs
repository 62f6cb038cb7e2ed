namespace Driftwood.Engine.Tests.Storage;

// A fresh folder per test, removed with everything in it.
internal sealed class TempFolder : IDisposable
{
    public TempFolder()
    {
        Path = Directory.CreateTempSubdirectory("driftwood-store-").FullName;
    }

    public string Path { get; }

    public string[] FileNames() =>
        Directory.EnumerateFileSystemEntries(Path).Select(System.IO.Path.GetFileName).Order().ToArray()!;

    public void Dispose() => Directory.Delete(Path, recursive: true);
}
