using System.ComponentModel;
using System.Diagnostics;
using System.Globalization;

namespace Driftwood.Text;

// Asks fontconfig for a sans-serif face, for the current language where one is installed (so
// that Japanese, Chinese, Korean, Arabic or Thai text gets a face that has its glyphs).
public static class FontLocator
{
    private static readonly TimeSpan s_Timeout = TimeSpan.FromSeconds(3);
    private static readonly string[] s_FontExtensions = [".ttf", ".otf", ".ttc", ".otc"];

    public static FontFile? Find(CultureInfo language, bool bold)
    {
        var pattern = "sans-serif" + (bold ? ":style=Bold" : "");
        if (FontconfigLanguage(language) is { } lang) pattern += ":lang=" + lang;
        return ParseMatch(RunFcMatch(pattern));
    }

    // fontconfig names languages in lower case, and Chinese by its written form.
    public static string? FontconfigLanguage(CultureInfo language)
    {
        if (language.Name.Length == 0) return null;
        var code = language.TwoLetterISOLanguageName.ToLowerInvariant();
        if (code != "zh") return code;
        var name = language.Name.ToLowerInvariant();
        if (name.EndsWith("-hk", StringComparison.Ordinal) || name.EndsWith("-mo", StringComparison.Ordinal)) return "zh-hk";
        return name.Contains("hant", StringComparison.Ordinal) || name.EndsWith("-tw", StringComparison.Ordinal) ? "zh-tw" : "zh-cn";
    }

    // fc-match prints "<file>\n<face index>"; only scalable outline fonts are of use.
    public static FontFile? ParseMatch(string? output)
    {
        if (output is null) return null;
        var lines = output.Split('\n');
        var path = lines[0].Trim();
        if (path.Length == 0 || !s_FontExtensions.Contains(Path.GetExtension(path).ToLowerInvariant()) || !File.Exists(path))
            return null;
        var index = lines.Length > 1 && int.TryParse(lines[1].Trim(), NumberStyles.None, CultureInfo.InvariantCulture, out var i) ? i : 0;
        return new FontFile(path, index);
    }

    private static string? RunFcMatch(string pattern)
    {
        var start = new ProcessStartInfo("fc-match")
        {
            UseShellExecute = false,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            ArgumentList = { "--format=%{file}\n%{index}", pattern },
        };
        try
        {
            using var process = Process.Start(start);
            if (process is null) return null;
            var output = process.StandardOutput.ReadToEndAsync();
            _ = process.StandardError.ReadToEndAsync();
            if (!process.WaitForExit(s_Timeout))
            {
                process.Kill();
                return null;
            }
            return process.ExitCode == 0 ? output.Result : null;
        }
        catch (Exception e) when (e is Win32Exception or InvalidOperationException)
        {
            // no fontconfig on this machine, or it ended as it was being stopped
            return null;
        }
    }
}
