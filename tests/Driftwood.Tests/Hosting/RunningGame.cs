using System.Diagnostics;

namespace Driftwood.Tests.Hosting;

// The built game as a process that keeps running while the test watches its files, signals it
// or kills it.
internal sealed class RunningGame : IDisposable
{
    private static readonly TimeSpan s_Timeout = TimeSpan.FromMinutes(2);

    private readonly Process m_Process;
    private readonly Task<string> m_Output;
    private readonly Task<string> m_Errors;

    private RunningGame(Process process)
    {
        m_Process = process;
        m_Output = process.StandardOutput.ReadToEndAsync();
        m_Errors = process.StandardError.ReadToEndAsync();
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
    public void WaitForFile(string path) => WaitUntil(() => File.Exists(path), $"the game writing {path}");

    public void WaitUntil(Func<bool> condition, string what)
    {
        var deadline = Stopwatch.StartNew();
        while (!condition())
        {
            if (m_Process.HasExited) throw new InvalidOperationException($"the game ended early: {m_Errors.Result}");
            if (deadline.Elapsed > s_Timeout) throw new TimeoutException($"timed out waiting for {what}");
            Thread.Sleep(20);
        }
    }

    public GameRun WaitForExit()
    {
        if (!m_Process.WaitForExit(s_Timeout)) throw new TimeoutException($"the game did not end within {s_Timeout}");
        return new GameRun(m_Process.ExitCode, m_Output.Result, m_Errors.Result);
    }

    public void Dispose()
    {
        if (!m_Process.HasExited) m_Process.Kill();
        m_Process.Dispose();
    }
}
