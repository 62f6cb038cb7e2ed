namespace Driftwood.Tests.Hosting;

public sealed record GameRun(int ExitCode, string Output, string Errors);
