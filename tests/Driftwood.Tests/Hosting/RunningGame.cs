using System.Diagnostics;
using System.Text;

namespace Driftwood.Tests.Hosting;

// The built game as a process that keeps running while the test watches its files, signals it
// or kills it.
internal sealed class RunningGame : IDisposable
{
    private static readonly TimeSpan s_Timeout = TimeSpan.FromMinutes(2);

    private readonly Process m_Process;
    private readonly Task<string> m_Output;
    // line by line, so that a test can wait for a line while the game runs
    private readonly StringBuilder m_Errors = new();

    private RunningGame(Process process)
    {
        m_Process = process;
        m_Output = process.StandardOutput.ReadToEndAsync();
        process.ErrorDataReceived += (_, line) =>
        {
            if (line.Data is null) return;
            lock (m_Errors) m_Errors.Append(line.Data).Append('\n');
        };
        process.BeginErrorReadLine();
    }

    private string Errors
    {
        get
        {
            lock (m_Errors) return m_Errors.ToString();
        }
    }

    public static RunningGame Start(params string[] arguments)
    {
        // A signal ignored by whoever started the tests (a background job ignores SIGINT, nohup
        // SIGHUP) stays ignored in every child, so the game would never see it: env puts the
        // quit signals back to their default first.
        var start = new ProcessStartInfo("env")
        {
            UseShellExecute = false,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        string[] command = ["--default-signal=HUP,INT,TERM", Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet", GameProcess.GameAssembly, .. arguments];
        foreach (var argument in command) start.ArgumentList.Add(argument);
        return new RunningGame(Process.Start(start) ?? throw new InvalidOperationException("the game did not start"));
    }

    public void Signal(int signal) => Posix.Signal(m_Process.Id, signal);

    // SIGKILL: no handler runs, nothing is flushed.
    public void Kill() => m_Process.Kill();

    // Waits for a file the game writes, the sign that it got past loading and plays.
    public void WaitForFile(string path) => WaitUntil(() => File.Exists(path), $"the game did not write {path}");

    public void WaitForErrorLine(string start) =>
        WaitUntil(() => Errors.Split('\n').Any(line => line.StartsWith(start, StringComparison.Ordinal)), $"the game wrote no line starting \"{start}\"");

    public GameRun WaitForExit()
    {
        if (!m_Process.WaitForExit(s_Timeout)) throw new TimeoutException($"the game did not end within {s_Timeout}");
        // the timed wait does not wait for the last lines of standard error; this one does
        m_Process.WaitForExit();
        return new GameRun(m_Process.ExitCode, m_Output.Result, Errors);
    }

    public void WaitUntil(Func<bool> condition, string failure)
    {
        var deadline = Stopwatch.StartNew();
        while (!condition())
        {
            if (m_Process.HasExited) throw new InvalidOperationException($"the game ended early: {Errors}");
            if (deadline.Elapsed > s_Timeout) throw new TimeoutException(failure);
            Thread.Sleep(20);
        }
    }

    public void Dispose()
    {
        if (!m_Process.HasExited) m_Process.Kill();
        m_Process.Dispose();
    }
}
