using System.Runtime.InteropServices;

namespace Driftwood.Engine.Storage;

// Writes and syncs a new file through libc on POSIX systems. The file API would allocate a handle
// object on every open, and the store flushes on every gathering; a descriptor is a number.
// Windows, or a libc without these calls, takes the file API instead.
internal static class PosixFile
{
    private static bool s_Unavailable = OperatingSystem.IsWindows();

    // binds libc's calls at start-up (see Libc.TryBind)
    public static void Prepare()
    {
        if (!s_Unavailable) s_Unavailable = !Libc.TryBind();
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
        var descriptor = Libc.Create(path, Libc.READ_WRITE_FOR_OWNER_READ_FOR_OTHERS);
        if (descriptor < 0) throw Failure("create", path);
        try
        {
            while (!content.IsEmpty)
            {
                var written = Libc.Write(descriptor, ref MemoryMarshal.GetReference(content), content.Length);
                if (written < 0 && Marshal.GetLastPInvokeError() == Libc.INTERRUPTED) continue;
                if (written < 0) throw Failure("write", path);
                content = content[(int)written..];
            }
            if (Libc.Fsync(descriptor) != 0) throw Failure("sync", path);
        }
        finally
        {
            Libc.Close(descriptor);
        }
    }

    // the errno as HResult, as .NET's own file errors carry it on POSIX systems
    private static IOException Failure(string action, string path)
    {
        var error = Marshal.GetLastPInvokeError();
        return new IOException($"could not {action} '{path}' ({Marshal.GetPInvokeErrorMessage(error)}, error {error})", error);
    }
}
