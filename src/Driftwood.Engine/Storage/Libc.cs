using System.Runtime.InteropServices;

namespace Driftwood.Engine.Storage;

// The few POSIX calls .NET does not offer: opening a directory, opening without waiting, and
// writing a file through a descriptor instead of a handle object.
internal static class Libc
{
    public const int READ_ONLY = 0;
    public const uint READ_WRITE_FOR_OWNER_READ_FOR_OTHERS = 0x1A4; // 0644
    public const int INTERRUPTED = 4; // EINTR
    public const int NO_SPACE = 28; // ENOSPC, the same on Linux, macOS and the BSDs
    public const int WINDOWS_DISK_FULL = unchecked((int)0x80070070); // ERROR_DISK_FULL as an HResult
    public const int WINDOWS_HANDLE_DISK_FULL = unchecked((int)0x80070027); // ERROR_HANDLE_DISK_FULL

    // EDQUOT, a full quota, which the player meets as a full disk
    public static int QuotaExceeded => OperatingSystem.IsLinux() ? 122 : 69;

    // O_NONBLOCK: 0x800 on Linux (x86, ARM, RISC-V), 0x4 on macOS and the BSDs.
    public static int NonBlocking => OperatingSystem.IsLinux() ? 0x800 : 0x4;

    // Binds every call now, at start-up, rather than on the first flush in play: each is made once
    // where it can only fail (no path, no descriptor), since binding finishes on a first call.
    // False where libc lacks them.
    public static bool TryBind()
    {
        if (OperatingSystem.IsWindows()) return false;
        try
        {
            byte nothing = 0;
            Open("", READ_ONLY);
            Create("", READ_WRITE_FOR_OWNER_READ_FOR_OTHERS);
            Write(-1, ref nothing, 0);
            Fsync(-1);
            Close(-1);
            return true;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return false;
        }
    }

    [DllImport("libc", EntryPoint = "open", SetLastError = true)]
    public static extern int Open(string path, int flags);

    [DllImport("libc", EntryPoint = "creat", SetLastError = true)]
    public static extern int Create(string path, uint mode);

    [DllImport("libc", EntryPoint = "write", SetLastError = true)]
    public static extern nint Write(int descriptor, ref byte buffer, nint count);

    [DllImport("libc", EntryPoint = "fsync", SetLastError = true)]
    public static extern int Fsync(int descriptor);

    [DllImport("libc", EntryPoint = "close")]
    public static extern int Close(int descriptor);
}
