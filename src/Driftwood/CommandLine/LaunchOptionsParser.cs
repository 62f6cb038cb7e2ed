using System.Collections.Frozen;
using System.Globalization;
using Driftwood.Engine.Core;

namespace Driftwood.CommandLine;

// Reads the arguments left to right; the first problem or request for help ends the reading.
public sealed class LaunchOptionsParser
{
    public const string USAGE = """
        usage: dotnet run --project src/Driftwood -c Release -- [options]
          --headless          run without a window, at a fixed 1/60 s frame
          --autoplay          let a bot play, with the player's inputs (not with --input)
          --seconds N         quit after N seconds of game-clock time (N at most 31536000, a year)
          --input FILE        replay timed input from FILE
          --screenshot FILE   write the last frame as PNG before quitting
          --report FILE       write a JSON summary at quit
          --data-dir DIR      keep saved progress in DIR
          --seed N            seed the game's random numbers
          --lang CODE         play in the language CODE (en, pt-BR, ...)
          --window WxH        window size in pixels (default 540x960)
          --ads demo|offline  placeholder ads, or ads that never load
          --quality low|high  draw shadows, ground decoration and smooth edges (high, the default) or not
          -h, --help          print this text
        """;

    private const string HEADLESS_OPTION = "--headless";
    private const string AUTOPLAY_OPTION = "--autoplay";
    private const int MIN_WINDOW_SIDE = 200;
    private const int MAX_WINDOW_SIDE = 8192;
    private const int MAX_LANGUAGE_LENGTH = 16;
    private const double MAX_SECONDS = 365 * 24 * 60 * 60;

    private static readonly FrozenDictionary<string, ValueOption> s_ValueOptions = new Dictionary<string, ValueOption>
    {
        ["--seconds"] = new($"a positive number of at most {MAX_SECONDS}", (o, v) => ParseSeconds(v) is { } s ? o with { Seconds = s } : null),
        // Whether it can be read is found when it is read: opening a FIFO here would wait for a writer.
        ["--input"] = new("a readable file", (o, v) => File.Exists(v) ? o with { InputFile = v } : null),
        ["--screenshot"] = new("a file name", (o, v) => IsName(v) ? o with { ScreenshotFile = v } : null),
        ["--report"] = new("a file name", (o, v) => IsName(v) ? o with { ReportFile = v } : null),
        ["--data-dir"] = new("a directory name", (o, v) => IsName(v) ? o with { DataDirectory = v } : null),
        ["--seed"] = new("a whole number", (o, v) => ParseSeed(v) is { } s ? o with { Seed = s } : null),
        ["--lang"] = new($"a language code of 1 to {MAX_LANGUAGE_LENGTH} letters, digits, '-' or '_'",
            (o, v) => IsLanguageCode(v) ? o with { Language = v } : null),
        ["--window"] = new($"WxH with each side {MIN_WINDOW_SIDE} to {MAX_WINDOW_SIDE}",
            (o, v) => ParseWindow(v) is var (w, h) ? o with { WindowWidth = w, WindowHeight = h, WindowSizeGiven = true } : null),
        ["--ads"] = new("demo or offline", (o, v) => ParseAds(v) is { } a ? o with { Ads = a } : null),
        ["--quality"] = new("low or high", (o, v) => ParseQuality(v) is { } q ? o with { Quality = q } : null),
    }.ToFrozenDictionary(StringComparer.Ordinal);

    private readonly IReadOnlyList<string> m_Args;
    private readonly HashSet<string> m_Seen = new(StringComparer.Ordinal);
    private LaunchOptions m_Options = new();
    private int m_Index;

    private LaunchOptionsParser(IReadOnlyList<string> args) => m_Args = args;

    public static ParseResult Parse(IReadOnlyList<string> args) => new LaunchOptionsParser(args).ReadAll();

    private ParseResult ReadAll()
    {
        for (; m_Index < m_Args.Count; m_Index++)
        {
            var (name, attachedValue) = SplitAttachedValue(m_Args[m_Index]);
            if (name is "--help" or "-h")
                return attachedValue is null ? ParseResult.Help() : Failure(name, "takes no value");
            if (!IsFlag(name) && !s_ValueOptions.ContainsKey(name)) return Failure(OutsideText.Quote(name), "unknown option");
            var problem = ReadOption(name, attachedValue);
            if (problem is not null) return Failure(name, problem);
        }
        // the bot's inputs and a replayed script would fight over the same controls
        if (m_Options is { Autoplay: true, InputFile: not null }) return Failure(AUTOPLAY_OPTION, "cannot be combined with --input");
        return ParseResult.Success(m_Options);
    }

    private static bool IsFlag(string name) => name is HEADLESS_OPTION or AUTOPLAY_OPTION;

    private string? ReadOption(string name, string? attachedValue)
    {
        if (!m_Seen.Add(name)) return "given more than once";
        return s_ValueOptions.TryGetValue(name, out var option) ? ReadValue(option, attachedValue) : ReadFlag(name, attachedValue);
    }

    private string? ReadFlag(string name, string? attachedValue)
    {
        if (attachedValue is not null) return "takes no value";
        m_Options = name == HEADLESS_OPTION ? m_Options with { Headless = true } : m_Options with { Autoplay = true };
        return null;
    }

    private string? ReadValue(ValueOption option, string? attachedValue)
    {
        var value = attachedValue ?? TakeNextValue();
        if (value is null) return "missing value";
        var applied = option.Apply(m_Options, value);
        if (applied is null) return $"{OutsideText.Quote(value)} is not {option.Expected}";
        m_Options = applied;
        return null;
    }

    // The next argument is the value unless it is itself an option; "--seed -5" still works.
    private string? TakeNextValue()
    {
        if (m_Index + 1 >= m_Args.Count || m_Args[m_Index + 1].StartsWith("--", StringComparison.Ordinal)) return null;
        m_Index++;
        return m_Args[m_Index];
    }

    private static (string Name, string? Value) SplitAttachedValue(string arg)
    {
        var equals = arg.IndexOf('=');
        return arg.StartsWith("--", StringComparison.Ordinal) && equals > 0
            ? (arg[..equals], arg[(equals + 1)..])
            : (arg, null);
    }

    private static ParseResult Failure(string name, string problem) => ParseResult.Failure($"{name}: {problem}");

    private static double? ParseSeconds(string text) =>
        double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var n) && n is > 0 and <= MAX_SECONDS
            ? n
            : null;

    private static int? ParseSeed(string text) =>
        int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var seed) ? seed : null;

    private static (int Width, int Height)? ParseWindow(string text)
    {
        var sides = text.Split('x', 'X');
        if (sides.Length != 2) return null;
        var width = ParseWindowSide(sides[0]);
        var height = ParseWindowSide(sides[1]);
        return width is { } w && height is { } h ? (w, h) : null;
    }

    private static int? ParseWindowSide(string text) =>
        int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var side)
        && side is >= MIN_WINDOW_SIDE and <= MAX_WINDOW_SIDE
            ? side
            : null;

    private static AdsMode? ParseAds(string text) => text.ToLowerInvariant() switch
    {
        "demo" => AdsMode.Demo,
        "offline" => AdsMode.Offline,
        _ => null,
    };

    private static RenderQuality? ParseQuality(string text) => text.ToLowerInvariant() switch
    {
        "high" => RenderQuality.High,
        "low" => RenderQuality.Low,
        _ => null,
    };

    private static bool IsName(string text) => !string.IsNullOrWhiteSpace(text);

    private static bool IsLanguageCode(string text) =>
        text.Length is >= 1 and <= MAX_LANGUAGE_LENGTH && text.All(c => char.IsAsciiLetterOrDigit(c) || c is '-' or '_');
}
