using System.Globalization;
using System.Reflection;

namespace Driftwood.Game.Ads;

/// <summary>
/// The analytics service of the desktop: it records nothing but its own start, as one line of
/// "analytics.log" in the data folder with the time and the game's version. A folder it cannot
/// write to costs one line on the error output, never the game.
/// </summary>
public sealed class LocalAnalytics : IAnalytics
{
    public const string FILE_NAME = "analytics.log";

    private readonly string m_FilePath;
    private readonly TimeProvider m_Time;
    private readonly TextWriter m_Errors;
    private bool m_Started;

    public LocalAnalytics(string dataFolder, TimeProvider? time = null, TextWriter? errors = null)
    {
        m_FilePath = Path.Combine(dataFolder, FILE_NAME);
        m_Time = time ?? TimeProvider.System;
        m_Errors = errors ?? Console.Error;
    }

    public static string GameVersion { get; } =
        typeof(LocalAnalytics).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion ?? "unknown";

    public void Initialize()
    {
        if (m_Started) return;
        m_Started = true;
        var line = string.Create(CultureInfo.InvariantCulture, $"{m_Time.GetUtcNow():yyyy-MM-ddTHH:mm:ssZ} started, Driftwood {GameVersion}");
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(m_FilePath)!);
            File.AppendAllText(m_FilePath, line + "\n");
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            m_Errors.WriteLine($"driftwood: analytics: '{m_FilePath}' could not be written ({error.Message.ReplaceLineEndings(" ")}).");
        }
    }
}
