using System.Text.Json;
using Driftwood.CommandLine;

namespace Driftwood.Hosting;

// Where the window was and how big, kept between runs in a small file of the data folder. It is
// the desktop's business, not the game's, so it stays out of the game's store. A file that cannot
// be read or makes no sense is ignored: the window then opens at its default size.
public sealed record WindowPlacement(int X, int Y, int Width, int Height)
{
    public const string FILE_NAME = "window.json";

    private const int MIN_SIDE = 200;
    private const int MAX_SIDE = 8192;
    private const int MAX_OFFSET = 65536;

    private static readonly JsonSerializerOptions s_Json = new()
    {
        PropertyNamingPolicy = JsonNamingPolicy.SnakeCaseLower,
        RespectRequiredConstructorParameters = true,
    };

    // --window wins over the size remembered from last time.
    public static (int Width, int Height) OpeningSize(WindowPlacement? remembered, LaunchOptions options) =>
        remembered is null || options.WindowSizeGiven
            ? (options.WindowWidth, options.WindowHeight)
            : (remembered.Width, remembered.Height);

    public static WindowPlacement? Load(string dataDirectory)
    {
        try
        {
            var placement = JsonSerializer.Deserialize<WindowPlacement>(File.ReadAllText(Path.Combine(dataDirectory, FILE_NAME)), s_Json);
            return placement is { IsSensible: true } ? placement : null;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException or JsonException or NotSupportedException)
        {
            return null;
        }
    }

    // Best effort: a window that cannot be remembered only opens at its default size next time.
    public void Save(string dataDirectory)
    {
        try
        {
            File.WriteAllText(Path.Combine(dataDirectory, FILE_NAME), JsonSerializer.Serialize(this, s_Json));
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"driftwood: the window's place could not be remembered: {error.Message.ReplaceLineEndings(" ")}");
        }
    }

    private bool IsSensible =>
        Width is >= MIN_SIDE and <= MAX_SIDE && Height is >= MIN_SIDE and <= MAX_SIDE
        && Math.Abs(X) <= MAX_OFFSET && Math.Abs(Y) <= MAX_OFFSET;
}
