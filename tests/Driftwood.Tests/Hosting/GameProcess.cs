using System.Diagnostics;

namespace Driftwood.Tests.Hosting;

// Runs the built game as its own process, the way a player starts it: `dotnet Driftwood.dll`,
// which the test project's reference to the game copies next to the tests.
public static class GameProcess
{
    private static readonly TimeSpan s_Timeout = TimeSpan.FromMinutes(2);

    public static string GameAssembly => Path.Combine(AppContext.BaseDirectory, "Driftwood.dll");

    public static GameRun Run(params string[] arguments) => Start(arguments, _ => { });

    // A run that sees the given X display and no other (none at all when null), whatever the test host has.
    public static GameRun RunOnDisplay(string? display, params string[] arguments) =>
        Start(arguments, environment => UseOnlyDisplay(environment, display));

    public static string? FindOnPath(string program) =>
        (Environment.GetEnvironmentVariable("PATH") ?? "")
            .Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries)
            .Select(folder => Path.Combine(folder, program))
            .FirstOrDefault(File.Exists);

    // The test host names the dotnet it runs on; a plain "dotnet" from PATH otherwise.
    private static string Dotnet => Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet";

    private static GameRun Start(IEnumerable<string> arguments, Action<IDictionary<string, string?>> adjustEnvironment)
    {
        var start = new ProcessStartInfo(Dotnet)
        {
            UseShellExecute = false,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        start.ArgumentList.Add(GameAssembly);
        foreach (var argument in arguments) start.ArgumentList.Add(argument);
        adjustEnvironment(start.Environment);
        using var process = Process.Start(start) ?? throw new InvalidOperationException($"{Dotnet} did not start");
        var output = process.StandardOutput.ReadToEndAsync();
        var errors = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(s_Timeout))
        {
            process.Kill(entireProcessTree: true);
            throw new TimeoutException($"the game did not end within {s_Timeout}");
        }
        return new GameRun(process.ExitCode, output.Result, errors.Result);
    }

    private static void UseOnlyDisplay(IDictionary<string, string?> environment, string? display)
    {
        environment.Remove("WAYLAND_DISPLAY");
        if (display is null) environment.Remove("DISPLAY");
        else environment["DISPLAY"] = display;
    }
}
