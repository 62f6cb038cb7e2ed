using System.Diagnostics.CodeAnalysis;

namespace Driftwood.CommandLine;

// Exactly one of: options to run with, a request for the usage text, or the error line.
public sealed class ParseResult
{
    private ParseResult(LaunchOptions? options, bool helpRequested, string? error)
    {
        Options = options;
        HelpRequested = helpRequested;
        Error = error;
    }

    public LaunchOptions? Options { get; }
    public bool HelpRequested { get; }
    public string? Error { get; }

    [MemberNotNullWhen(true, nameof(Options))]
    public bool Succeeded => Options is not null;

    [MemberNotNullWhen(true, nameof(Error))]
    public bool Failed => Error is not null;

    public static ParseResult Success(LaunchOptions options) => new(options, false, null);
    public static ParseResult Help() => new(null, true, null);
    public static ParseResult Failure(string error) => new(null, false, error);
}
