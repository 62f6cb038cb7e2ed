namespace Driftwood.CommandLine;

// An option that takes a value: Apply returns null when the value is not what Expected describes.
internal sealed record ValueOption(string Expected, Func<LaunchOptions, string, LaunchOptions?> Apply);
