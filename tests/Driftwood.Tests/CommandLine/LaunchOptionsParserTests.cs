using System.Globalization;
using Driftwood.CommandLine;

namespace Driftwood.Tests.CommandLine;

public sealed class LaunchOptionsParserTests : IDisposable
{
    private readonly string m_InputFile = Path.GetTempFileName();

    public void Dispose() => File.Delete(m_InputFile);

    public static TheoryData<string, LaunchOptions> ValidCommandLines => new()
    {
        { "", new LaunchOptions() },
        { "--headless", new LaunchOptions { Headless = true } },
        { "--headless --seconds 30", new LaunchOptions { Headless = true, Seconds = 30 } },
        { "--autoplay --headless", new LaunchOptions { Autoplay = true, Headless = true } },
        { "--seconds=2.5", new LaunchOptions { Seconds = 2.5 } },
        { "--seconds 1e-3", new LaunchOptions { Seconds = 0.001 } },
        { "--seconds 31536000", new LaunchOptions { Seconds = 31536000 } },
        { "--screenshot out/last.png --report=report.json", new LaunchOptions { ScreenshotFile = "out/last.png", ReportFile = "report.json" } },
        { "--data-dir /tmp/driftwood-save", new LaunchOptions { DataDirectory = "/tmp/driftwood-save" } },
        { "--report=a=b.json", new LaunchOptions { ReportFile = "a=b.json" } },
        { "--seed 42", new LaunchOptions { Seed = 42 } },
        { "--seed -7", new LaunchOptions { Seed = -7 } },
        { "--seed=-2147483648", new LaunchOptions { Seed = int.MinValue } },
        { "--lang pt-BR", new LaunchOptions { Language = "pt-BR" } },
        { "--lang=zh_Hans", new LaunchOptions { Language = "zh_Hans" } },
        { "--lang abcdefghijklmnop", new LaunchOptions { Language = "abcdefghijklmnop" } },
        { "--window 720x1280", new LaunchOptions { WindowWidth = 720, WindowHeight = 1280, WindowSizeGiven = true } },
        { "--window=200X8192", new LaunchOptions { WindowWidth = 200, WindowHeight = 8192, WindowSizeGiven = true } },
        { "--ads offline", new LaunchOptions { Ads = AdsMode.Offline } },
        { "--ads=OFFLINE", new LaunchOptions { Ads = AdsMode.Offline } },
        { "--ads demo", new LaunchOptions { Ads = AdsMode.Demo } },
        { "--quality low", new LaunchOptions { Quality = RenderQuality.Low } },
        { "--quality=HIGH", new LaunchOptions { Quality = RenderQuality.High } },
        {
            "--ads offline --window 1080x1920 --lang de --seed 3 --data-dir d --report r --screenshot s --seconds 5 --headless",
            new LaunchOptions
            {
                Headless = true, Seconds = 5, ScreenshotFile = "s", ReportFile = "r", DataDirectory = "d",
                Seed = 3, Language = "de", WindowWidth = 1080, WindowHeight = 1920, WindowSizeGiven = true, Ads = AdsMode.Offline,
            }
        },
    };

    [Theory]
    [MemberData(nameof(ValidCommandLines))]
    public void ValidCommandLinesGiveTheirOptions(string commandLine, LaunchOptions expected)
    {
        var result = Parse(commandLine);

        Assert.Null(result.Error);
        Assert.Equal(expected, result.Options);
        Assert.False(result.HelpRequested);
    }

    [Theory]
    [InlineData("--bogus", "\"--bogus\": unknown option")]
    [InlineData("-x", "\"-x\": unknown option")]
    [InlineData("save.json", "\"save.json\": unknown option")]
    [InlineData("--Headless", "\"--Headless\": unknown option")]
    [InlineData("--bogus=1", "\"--bogus\": unknown option")]
    [InlineData("--bogus --help", "\"--bogus\": unknown option")]
    [InlineData("--seconds", "--seconds: missing value")]
    [InlineData("--seconds --headless", "--seconds: missing value")]
    [InlineData("--seconds abc", "--seconds: \"abc\" is not a positive number of at most 31536000")]
    [InlineData("--seconds 0", "--seconds: \"0\" is not a positive number of at most 31536000")]
    [InlineData("--seconds -1", "--seconds: \"-1\" is not a positive number of at most 31536000")]
    [InlineData("--seconds 2,5", "--seconds: \"2,5\" is not a positive number of at most 31536000")]
    [InlineData("--seconds NaN", "--seconds: \"NaN\" is not a positive number of at most 31536000")]
    [InlineData("--seconds 1e308", "--seconds: \"1e308\" is not a positive number of at most 31536000")]
    [InlineData("--seconds 31536000.5", "--seconds: \"31536000.5\" is not a positive number of at most 31536000")]
    [InlineData("--seed \u001b[2J\u0007", "--seed: \"\\x1B[2J\\x07\" is not a whole number")]
    [InlineData("--\u001b]0;owned\u0007", "\"--\\x1B]0;owned\\x07\": unknown option")]
    [InlineData("--seconds Infinity", "--seconds: \"Infinity\" is not a positive number of at most 31536000")]
    [InlineData("--seconds=", "--seconds: \"\" is not a positive number of at most 31536000")]
    [InlineData("--seed x", "--seed: \"x\" is not a whole number")]
    [InlineData("--seed 1.5", "--seed: \"1.5\" is not a whole number")]
    [InlineData("--seed 2147483648", "--seed: \"2147483648\" is not a whole number")]
    [InlineData("--lang", "--lang: missing value")]
    [InlineData("--lang en!", "--lang: \"en!\" is not a language code of 1 to 16 letters, digits, '-' or '_'")]
    [InlineData("--lang abcdefghijklmnopq", "--lang: \"abcdefghijklmnopq\" is not a language code of 1 to 16 letters, digits, '-' or '_'")]
    [InlineData("--lang=", "--lang: \"\" is not a language code of 1 to 16 letters, digits, '-' or '_'")]
    [InlineData("--window 720", "--window: \"720\" is not WxH with each side 200 to 8192")]
    [InlineData("--window 199x960", "--window: \"199x960\" is not WxH with each side 200 to 8192")]
    [InlineData("--window 720x8193", "--window: \"720x8193\" is not WxH with each side 200 to 8192")]
    [InlineData("--window 720x1280x3", "--window: \"720x1280x3\" is not WxH with each side 200 to 8192")]
    [InlineData("--window -720x1280", "--window: \"-720x1280\" is not WxH with each side 200 to 8192")]
    [InlineData("--window x960", "--window: \"x960\" is not WxH with each side 200 to 8192")]
    [InlineData("--ads live", "--ads: \"live\" is not demo or offline")]
    [InlineData("--ads 1", "--ads: \"1\" is not demo or offline")]
    [InlineData("--quality medium", "--quality: \"medium\" is not low or high")]
    [InlineData("--report=", "--report: \"\" is not a file name")]
    [InlineData("--screenshot", "--screenshot: missing value")]
    [InlineData("--data-dir=", "--data-dir: \"\" is not a directory name")]
    [InlineData("--input /nonexistent/driftwood-input.txt", "--input: \"/nonexistent/driftwood-input.txt\" is not a readable file")]
    [InlineData("--headless=yes", "--headless: takes no value")]
    [InlineData("--help=1", "--help: takes no value")]
    [InlineData("--headless --headless", "--headless: given more than once")]
    [InlineData("--autoplay=1", "--autoplay: takes no value")]
    [InlineData("--autoplay --autoplay", "--autoplay: given more than once")]
    [InlineData("--seed 1 --seed=2", "--seed: given more than once")]
    [InlineData("--seconds abc --help", "--seconds: \"abc\" is not a positive number of at most 31536000")]
    public void InvalidCommandLinesGiveOneLineNamingTheOption(string commandLine, string expectedError)
    {
        var result = Parse(commandLine);

        Assert.Equal(expectedError, result.Error);
        Assert.Null(result.Options);
        Assert.False(result.HelpRequested);
    }

    [Theory]
    [InlineData("--help")]
    [InlineData("-h")]
    [InlineData("--headless -h")]
    [InlineData("--help --bogus")]
    public void HelpIsRequestedUnlessAnEarlierArgumentFailed(string commandLine)
    {
        var result = Parse(commandLine);

        Assert.True(result.HelpRequested);
        Assert.False(result.Succeeded);
        Assert.False(result.Failed);
    }

    [Theory]
    [InlineData("--input")]
    [InlineData("--input=")]
    public void InputAcceptsAnExistingFileInBothForms(string option)
    {
        var result = LaunchOptionsParser.Parse(option.EndsWith('=') ? [option + m_InputFile] : [option, m_InputFile]);

        Assert.Equal(m_InputFile, result.Options?.InputFile);
    }

    // the bot and a replayed script would both drive the same controls
    [Theory]
    [InlineData("--autoplay", "--input")]
    [InlineData("--input", "--autoplay")]
    public void AutoplayRefusesAnInputScriptInEitherOrder(string first, string second)
    {
        string[] args = first == "--input" ? [first, m_InputFile, second] : [first, second, m_InputFile];

        var result = LaunchOptionsParser.Parse(args);

        Assert.Equal("--autoplay: cannot be combined with --input", result.Error);
    }

    [Fact]
    public void InputRejectsADirectory()
    {
        var directory = Path.GetTempPath();

        var result = LaunchOptionsParser.Parse(["--input", directory]);

        Assert.Equal($"--input: \"{directory}\" is not a readable file", result.Error);
    }

    [Fact]
    public void NumbersAreReadTheSameUnderAnyCulture()
    {
        var previous = CultureInfo.CurrentCulture;
        CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo("de-DE");
        try
        {
            Assert.Equal(2.5, Parse("--seconds 2.5").Options?.Seconds);
        }
        finally
        {
            CultureInfo.CurrentCulture = previous;
        }
    }

    [Fact]
    public void UsageStartsWithTheRunCommand()
    {
        var firstLine = LaunchOptionsParser.USAGE.Split('\n')[0].TrimEnd('\r');

        Assert.Equal("usage: dotnet run --project src/Driftwood -c Release -- [options]", firstLine);
    }

    [Theory]
    [InlineData("--headless")]
    [InlineData("--seconds N")]
    [InlineData("--input FILE")]
    [InlineData("--screenshot FILE")]
    [InlineData("--report FILE")]
    [InlineData("--data-dir DIR")]
    [InlineData("--seed N")]
    [InlineData("--lang CODE")]
    [InlineData("--window WxH")]
    [InlineData("--ads demo|offline")]
    [InlineData("--quality low|high")]
    [InlineData("--help")]
    public void UsageListsEveryOption(string option)
    {
        Assert.Contains(option, LaunchOptionsParser.USAGE);
    }

    private static ParseResult Parse(string commandLine) =>
        LaunchOptionsParser.Parse(commandLine.Split(' ', StringSplitOptions.RemoveEmptyEntries));
}
