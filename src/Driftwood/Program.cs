using Driftwood.CommandLine;
using Driftwood.Hosting;

namespace Driftwood;

public static class Program
{
    public const int EXIT_SUCCESS = 0;
    public const int EXIT_FAILURE = 1;
    public const int EXIT_USAGE = 2;

    public static int Main(string[] args)
    {
        var parsed = LaunchOptionsParser.Parse(args);
        if (parsed.Succeeded) return GameSession.Run(parsed.Options);
        if (parsed.Failed) return UsageError(parsed.Error);
        Console.Out.WriteLine(LaunchOptionsParser.USAGE);
        return EXIT_SUCCESS;
    }

    public static int UsageError(string line)
    {
        Console.Error.WriteLine(line);
        Console.Error.WriteLine(LaunchOptionsParser.USAGE);
        return EXIT_USAGE;
    }
}
