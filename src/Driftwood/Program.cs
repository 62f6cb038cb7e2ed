using Driftwood.CommandLine;
using Driftwood.Hosting;

namespace Driftwood;

public static class Program
{
    public const int ExitSuccess = 0;
    public const int ExitFailure = 1;
    public const int ExitUsage = 2;

    public static int Main(string[] args)
    {
        var parsed = LaunchOptionsParser.Parse(args);
        if (parsed.Succeeded) return GameSession.Run(parsed.Options);
        if (parsed.Failed) return UsageError(parsed.Error);
        Console.Out.WriteLine(LaunchOptionsParser.Usage);
        return ExitSuccess;
    }

    public static int UsageError(string line)
    {
        Console.Error.WriteLine(line);
        Console.Error.WriteLine(LaunchOptionsParser.Usage);
        return ExitUsage;
    }
}
