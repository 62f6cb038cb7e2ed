using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;

namespace Driftwood.Engine.Storage;

/// <summary>
/// Reads a file that anyone may have put in place: a FIFO, a device or a link to one must neither
/// block the game on opening nor fill its memory.
/// </summary>
public static class RegularFile
{
    /// <exception cref="IOException">The file cannot be opened, is not a regular file or is larger than <paramref name="maxBytes"/>.</exception>
    public static byte[] ReadAll(string path, int maxBytes)
    {
        using var stream = OpenWithoutWaiting(path);
        // Pipes, sockets and terminals cannot seek; a device such as /dev/zero can, but gives more
        // than the size of 0 it reports.
        if (!stream.CanSeek) throw NotRegular();
        var length = stream.Length;
        if (length > maxBytes) throw new IOException($"it holds {length} bytes, more than the {maxBytes} allowed");
        var content = new byte[length];
        stream.ReadExactly(content);
        if (stream.ReadByte() >= 0) throw NotRegular();
        return content;
    }

    // Opening a FIFO for reading waits for a writer unless O_NONBLOCK is given; Windows has no FIFOs
    // among its files.
    private static FileStream OpenWithoutWaiting(string path)
    {
        if (OperatingSystem.IsWindows()) return new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read, bufferSize: 0);
        var descriptor = Libc.Open(path, Libc.READ_ONLY | Libc.NonBlocking);
        if (descriptor < 0) throw new IOException(Marshal.GetPInvokeErrorMessage(Marshal.GetLastPInvokeError()));
        return new FileStream(new SafeFileHandle(descriptor, ownsHandle: true), FileAccess.Read, bufferSize: 0);
    }

    private static IOException NotRegular() => new("it is not a regular file");
}
