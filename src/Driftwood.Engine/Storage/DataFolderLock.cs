namespace Driftwood.Engine.Storage;

/// <summary>
/// Keeps a second copy of the game off a data folder while one plays on it, since each would
/// overwrite the other's saves. The lock is advisory (flock on Unix, a share mode on Windows) and
/// belongs to the open file, so the system drops it when the process ends, however it ends.
/// </summary>
/// <remarks>
/// The host takes it for the whole run rather than the store on opening: a lock on an open file
/// also shuts out other opens in the same process, and tests and tools open several stores over
/// one folder in one process.
/// </remarks>
public sealed class DataFolderLock : IDisposable
{
    public const string FILE_NAME = "driftwood.lock";

    // How the platforms report the lock held through another open file: EWOULDBLOCK, or Windows'
    // ERROR_SHARING_VIOLATION as an HRESULT.
    private const int LINUX_WOULD_BLOCK = 11;
    private const int BSD_WOULD_BLOCK = 35;
    private const int WINDOWS_SHARING_VIOLATION = unchecked((int)0x80070020);

    private readonly FileStream? m_File;

    private DataFolderLock(FileStream? file) => m_File = file;

    /// <summary>
    /// The lock, or null when another process holds it. The lock file is never deleted: removing
    /// it while another process opens it would let both believe they hold the lock.
    /// Where no lock file can be made (a read-only folder) the run goes on unlocked: no copy can
    /// save there, and the store reports that on its own.
    /// </summary>
    public static DataFolderLock? TryAcquire(string directory)
    {
        try
        {
            Directory.CreateDirectory(directory);
            // Read access is enough for the lock and also works on a lock file left read-only.
            return new DataFolderLock(new FileStream(
                Path.Combine(directory, FILE_NAME), FileMode.OpenOrCreate, FileAccess.Read, FileShare.None));
        }
        catch (IOException e) when (e.HResult == HeldElsewhere)
        {
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return new DataFolderLock(null);
        }
    }

    public void Dispose() => m_File?.Dispose();

    private static int HeldElsewhere =>
        OperatingSystem.IsWindows() ? WINDOWS_SHARING_VIOLATION
        : OperatingSystem.IsLinux() ? LINUX_WOULD_BLOCK
        : BSD_WOULD_BLOCK;
}
