using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Driftwood.Tests.Interface;

// An Xvfb screen for a test that opens raylib's window inside the test process. The window
// system reads DISPLAY from the process's native environment (which .NET's own environment
// does not write to), so it is set there while the screen lives and put back afterwards.
public sealed class VirtualDisplay : IDisposable
{
    private static readonly TimeSpan StartTimeout = TimeSpan.FromSeconds(20);

    private readonly Process server;
    private readonly string? previous;

    private VirtualDisplay(Process server, string display)
    {
        this.server = server;
        previous = Environment.GetEnvironmentVariable("DISPLAY");
        SetNative("DISPLAY", display);
    }

    // Null where there is no Xvfb (or it did not start).
    public static VirtualDisplay? TryStart()
    {
        var xvfb = Hosting.GameProcess.FindOnPath("Xvfb");
        if (xvfb is null || !OperatingSystem.IsLinux()) return null;
        var start = new ProcessStartInfo(xvfb)
        {
            UseShellExecute = false,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            // -displayfd 1: Xvfb picks a free display number and prints it once it accepts clients
            ArgumentList = { "-displayfd", "1", "-screen", "0", "1280x1024x24", "-nolisten", "tcp" },
        };
        var server = Process.Start(start);
        if (server is null) return null;
        _ = server.StandardError.ReadToEndAsync();
        var number = server.StandardOutput.ReadLineAsync();
        if (number.Wait(StartTimeout) && int.TryParse(number.Result, out var display)) return new VirtualDisplay(server, $":{display}");
        server.Kill();
        server.Dispose();
        return null;
    }

    public void Dispose()
    {
        if (previous is null) UnsetNative("DISPLAY");
        else SetNative("DISPLAY", previous);
        server.Kill();
        server.WaitForExit();
        server.Dispose();
    }

    private static void SetNative(string name, string value)
    {
        if (setenv(name, value, 1) != 0) throw new InvalidOperationException($"setenv {name} failed");
    }

    private static void UnsetNative(string name) => unsetenv(name);

    [DllImport("libc")]
    private static extern int setenv(string name, string value, int overwrite);

    [DllImport("libc")]
    private static extern int unsetenv(string name);
}
