using System.Runtime.InteropServices;

namespace Driftwood.Engine.Storage;

// A rename is durable only once its directory entry is on disk, which on POSIX systems takes an
// fsync of the directory itself. .NET cannot open a directory as a file there, hence libc.
// Windows offers no such handle and journals the rename on its own.
internal static class DirectorySync
{
    private const int ReadOnly = 0;

    // binds the calls at start-up rather than on the first flush in play, each made once where it
    // can only fail (no path, no descriptor), since binding finishes on a first call
    public static void Prepare()
    {
        if (OperatingSystem.IsWindows()) return;
        try
        {
            open("", ReadOnly);
            fsync(-1);
            close(-1);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // TrySync meets the same on each call and does without
        }
    }

    public static void TrySync(string directory)
    {
        if (OperatingSystem.IsWindows()) return;
        try
        {
            var descriptor = open(directory, ReadOnly);
            if (descriptor < 0) return;
            fsync(descriptor);
            close(descriptor);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // A platform without these calls keeps the file's own fsync, which is most of the guarantee.
        }
    }

    [DllImport("libc")]
    private static extern int open(string path, int flags);

    [DllImport("libc")]
    private static extern int fsync(int descriptor);

    [DllImport("libc")]
    private static extern int close(int descriptor);
}
