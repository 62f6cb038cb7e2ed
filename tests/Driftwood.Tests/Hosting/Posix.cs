using System.Runtime.InteropServices;

namespace Driftwood.Tests.Hosting;

// What the tests need of POSIX that .NET does not offer: FIFOs and signals of a chosen number.
internal static class Posix
{
    public const int SIGHUP = 1;
    public const int SIGINT = 2;
    public const int SIGTERM = 15;

    private const uint READ_WRITE_FOR_OWNER = 0b110_000_000;

    public static void MakeFifo(string path)
    {
        if (mkfifo(path, READ_WRITE_FOR_OWNER) != 0) throw new IOException($"mkfifo {path} failed: {Marshal.GetLastPInvokeError()}");
    }

    public static void Signal(int processId, int signal)
    {
        if (kill(processId, signal) != 0) throw new InvalidOperationException($"kill {processId} failed: {Marshal.GetLastPInvokeError()}");
    }

    [DllImport("libc", SetLastError = true)]
    private static extern int mkfifo(string path, uint mode);

    [DllImport("libc", SetLastError = true)]
    private static extern int kill(int processId, int signal);
}
