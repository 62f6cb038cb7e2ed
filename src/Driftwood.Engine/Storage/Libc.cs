using System.Runtime.InteropServices;

namespace Driftwood.Engine.Storage;

// The few POSIX calls .NET does not offer: opening a directory, and opening without waiting.
internal static class Libc
{
    public const int READ_ONLY = 0;

    // O_NONBLOCK: 0x800 on Linux (x86, ARM, RISC-V), 0x4 on macOS and the BSDs.
    public static int NonBlocking => OperatingSystem.IsLinux() ? 0x800 : 0x4;

    [DllImport("libc", EntryPoint = "open", SetLastError = true)]
    public static extern int Open(string path, int flags);

    [DllImport("libc", EntryPoint = "fsync")]
    public static extern int Fsync(int descriptor);

    [DllImport("libc", EntryPoint = "close")]
    public static extern int Close(int descriptor);
}
