using System.Runtime.InteropServices;

namespace Driftwood.Engine.Storage;

// Writes and syncs a new file through libc on POSIX systems. The file API would allocate a handle
// object on every open, and the store flushes on every gathering; a descriptor is a number.
// Windows, or a libc without these calls, takes the file API instead.
internal static class PosixFile
{
    private const uint ReadWriteForOwnerReadForOthers = 0x1A4; // 0644
    private const int Interrupted = 4; // EINTR

    private static bool s_Unavailable = OperatingSystem.IsWindows();

    // Binds the calls now, at start-up, rather than on the first flush in play: each is made once
    // where it can only fail (no path, no descriptor), since binding finishes on a first call.
    public static void Prepare()
    {
        if (s_Unavailable) return;
        try
        {
            byte nothing = 0;
            creat("", ReadWriteForOwnerReadForOthers);
            write(-1, ref nothing, 0);
            fsync(-1);
            close(-1);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            s_Unavailable = true;
        }
    }

    // false when the caller is to write the file itself
    public static bool TryWriteSynced(string path, ReadOnlySpan<byte> content)
    {
        if (s_Unavailable) return false;
        try
        {
            WriteSynced(path, content);
            return true;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            s_Unavailable = true;
            return false;
        }
    }

    // creat truncates a file left by an interrupted replace
    private static void WriteSynced(string path, ReadOnlySpan<byte> content)
    {
        var descriptor = creat(path, ReadWriteForOwnerReadForOthers);
        if (descriptor < 0) throw Failure("create", path);
        try
        {
            while (!content.IsEmpty)
            {
                var written = write(descriptor, ref MemoryMarshal.GetReference(content), content.Length);
                if (written < 0 && Marshal.GetLastPInvokeError() == Interrupted) continue;
                if (written < 0) throw Failure("write", path);
                content = content[(int)written..];
            }
            if (fsync(descriptor) != 0) throw Failure("sync", path);
        }
        finally
        {
            close(descriptor);
        }
    }

    private static IOException Failure(string action, string path) =>
        new($"could not {action} '{path}' (error {Marshal.GetLastPInvokeError()})");

    [DllImport("libc", SetLastError = true)]
    private static extern int creat(string path, uint mode);

    [DllImport("libc", SetLastError = true)]
    private static extern nint write(int descriptor, ref byte buffer, nint count);

    [DllImport("libc", SetLastError = true)]
    private static extern int fsync(int descriptor);

    [DllImport("libc")]
    private static extern int close(int descriptor);
}
