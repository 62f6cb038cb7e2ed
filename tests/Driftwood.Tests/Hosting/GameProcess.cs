using System.Diagnostics;

namespace Driftwood.Tests.Hosting;

// Runs the built game as its own process, the way a player starts it: `dotnet Driftwood.dll`,
// which the test project's reference to the game copies next to the tests.
public static class GameProcess
{
    private static readonly TimeSpan Timeout = TimeSpan.FromMinutes(2);

    public static string GameAssembly => Path.Combine(AppContext.BaseDirectory, "Driftwood.dll");

    public static GameRun Run(params string[] arguments) => Start(Dotnet, [GameAssembly, .. arguments]);

    // Xvfb gives the window a screen on a machine without a display.
    public static GameRun RunUnderXvfb(string xvfbRun, params string[] arguments) =>
        Start(xvfbRun, ["-a", "-s", "-screen 0 1280x1024x24", Dotnet, GameAssembly, .. arguments]);

    public static string? FindOnPath(string program) =>
        (Environment.GetEnvironmentVariable("PATH") ?? "")
            .Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries)
            .Select(folder => Path.Combine(folder, program))
            .FirstOrDefault(File.Exists);

    // The test host names the dotnet it runs on; a plain "dotnet" from PATH otherwise.
    private static string Dotnet => Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet";

    private static GameRun Start(string program, IEnumerable<string> arguments)
    {
        var start = new ProcessStartInfo(program)
        {
            UseShellExecute = false,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        foreach (var argument in arguments) start.ArgumentList.Add(argument);
        using var process = Process.Start(start) ?? throw new InvalidOperationException($"{program} did not start");
        var output = process.StandardOutput.ReadToEndAsync();
        var errors = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(Timeout))
        {
            process.Kill(entireProcessTree: true);
            throw new TimeoutException($"the game did not end within {Timeout}");
        }
        return new GameRun(process.ExitCode, output.Result, errors.Result);
    }
}
