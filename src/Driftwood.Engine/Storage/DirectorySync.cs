namespace Driftwood.Engine.Storage;

// A rename is durable only once its directory entry is on disk, which on POSIX systems takes an
// fsync of the directory itself. .NET cannot open a directory as a file there, hence libc.
// Windows offers no such handle and journals the rename on its own.
internal static class DirectorySync
{
    public static void TrySync(string directory)
    {
        if (OperatingSystem.IsWindows()) return;
        try
        {
            var descriptor = Libc.Open(directory, Libc.READ_ONLY);
            if (descriptor < 0) return;
            Libc.Fsync(descriptor);
            Libc.Close(descriptor);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // A platform without these calls keeps the file's own fsync, which is most of the guarantee.
        }
    }
}
