namespace Driftwood.Engine.Storage;

// Replaces a file so that a crash or power cut leaves either the old or the new content, never a
// mix. The paths are worked out once, so that a replace allocates as little as the file API allows.
internal sealed class DurableFile
{
    public const string TEMP_SUFFIX = ".tmp";

    private readonly string m_Path;
    private readonly string m_TempPath;
    private readonly string m_Directory;

    public DurableFile(string path)
    {
        m_Path = path;
        m_TempPath = path + TEMP_SUFFIX;
        m_Directory = Path.GetDirectoryName(path)!;
        PosixFile.Prepare();
    }

    public void Replace(ReadOnlySpan<byte> content)
    {
        try
        {
            if (!PosixFile.TryWriteSynced(m_TempPath, content)) WriteSynced(m_TempPath, content);
            File.Move(m_TempPath, m_Path, overwrite: true);
        }
        catch
        {
            TryDelete(m_TempPath);
            throw;
        }
        DirectorySync.TrySync(m_Directory);
    }

    private static void WriteSynced(string path, ReadOnlySpan<byte> content)
    {
        // FileMode.Create also overwrites a temp file left by an interrupted replace.
        using var handle = File.OpenHandle(path, FileMode.Create, FileAccess.Write, FileShare.None);
        RandomAccess.Write(handle, content, fileOffset: 0);
        RandomAccess.FlushToDisk(handle);
    }

    // Only a partial file of the store's own goes: a link found at the temp path (to a full device,
    // say) is none, and it stays, so the next save meets the same failure.
    private static void TryDelete(string path)
    {
        try
        {
            if (new FileInfo(path).LinkTarget is not null) return;
            File.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // The original failure is what matters; the next replace overwrites the leftover.
        }
    }
}
