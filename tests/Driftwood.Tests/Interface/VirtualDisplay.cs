using System.Diagnostics;
using System.Runtime.InteropServices;
using System.Text;

namespace Driftwood.Tests.Interface;

// The one Xvfb screen of the window tests, for the windows opened inside the test process and the
// game processes alike. It runs with -noreset, so that a window never meets a server that is
// resetting because its last client just left. A shell watches the test host's end of a pipe and
// stops the server when that closes, so that a test host that crashes leaves no server behind.
// The window system reads DISPLAY from the process's native environment (which .NET's own
// environment does not write to), so it is set there while the screen lives and put back afterwards.
public sealed class VirtualDisplay : IDisposable
{
    private static readonly TimeSpan s_StartTimeout = TimeSpan.FromSeconds(20);

    // -displayfd 1: Xvfb picks a free display number and prints it once it accepts clients
    private const string WATCHED_SERVER = "Xvfb -displayfd 1 -noreset -nolisten tcp -screen 0 1280x1024x24 </dev/null & "
        + "cat >/dev/null; kill $!; wait $!";

    private readonly Process? m_Watcher;
    private readonly StringBuilder m_Errors = new();
    private readonly string? m_Previous;

    public VirtualDisplay()
    {
        if (!OperatingSystem.IsLinux() || Hosting.GameProcess.FindOnPath("Xvfb") is null) return;
        m_Watcher = Process.Start(new ProcessStartInfo("/bin/sh")
        {
            UseShellExecute = false,
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            ArgumentList = { "-c", WATCHED_SERVER },
        });
        if (m_Watcher is null) return;
        m_Watcher.ErrorDataReceived += KeepError;
        m_Watcher.BeginErrorReadLine();
        var number = m_Watcher.StandardOutput.ReadLineAsync();
        if (!number.Wait(s_StartTimeout) || !int.TryParse(number.Result, out var display))
        {
            Stop();
            throw new InvalidOperationException($"Xvfb did not start within {s_StartTimeout}: {ErrorsSoFar()}");
        }
        Name = $":{display}";
        m_Previous = Environment.GetEnvironmentVariable("DISPLAY");
        SetNative("DISPLAY", Name);
    }

    // Null where there is no Xvfb.
    public string? Name { get; }

    public void Dispose()
    {
        if (Name is not null)
        {
            if (m_Previous is null) unsetenv("DISPLAY");
            else SetNative("DISPLAY", m_Previous);
        }
        Stop();
    }

    private void Stop()
    {
        if (m_Watcher is null) return;
        m_Watcher.StandardInput.Close();
        m_Watcher.WaitForExit();
        m_Watcher.Dispose();
    }

    private void KeepError(object sender, DataReceivedEventArgs line)
    {
        lock (m_Errors) m_Errors.AppendLine(line.Data);
    }

    private string ErrorsSoFar()
    {
        lock (m_Errors) return m_Errors.ToString();
    }

    private static void SetNative(string name, string value)
    {
        if (setenv(name, value, 1) != 0) throw new InvalidOperationException($"setenv {name} failed");
    }

    [DllImport("libc")]
    private static extern int setenv(string name, string value, int overwrite);

    [DllImport("libc")]
    private static extern int unsetenv(string name);
}
