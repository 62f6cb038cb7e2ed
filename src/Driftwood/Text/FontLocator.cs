using System.ComponentModel;
using System.Diagnostics;
using System.Globalization;

namespace Driftwood.Text;

// Asks fontconfig for the sans-serif faces for the current language, best first: the face made
// for the language (for a collection such as the CJK one, the face of that language's region),
// then the faces that cover what it lacks. Upright faces only, and the best face for Latin text
// always among them, so that a text shown from the English table still draws.
public static class FontLocator
{
    public const int MAX_FACES = 8;

    private const char FIELD_SEPARATOR = '\t';
    private const int UPRIGHT = 0;

    private static readonly TimeSpan s_Timeout = TimeSpan.FromSeconds(3);
    private static readonly string[] s_FontExtensions = [".ttf", ".otf", ".ttc", ".otc"];

    public static IReadOnlyList<FontFile> FindChain(CultureInfo language, bool bold)
    {
        var pattern = "sans-serif" + (bold ? ":weight=bold" : ":weight=regular");
        var chain = new List<FontFile>();
        if (FontconfigLanguage(language) is { } lang) AddMatches(chain, RunFcMatch(pattern + ":lang=" + lang, sorted: true));
        AddMatches(chain, RunFcMatch(pattern + ":lang=en", sorted: false));
        return chain;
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

    // Each line is "<file>\t<face index>\t<slant>"; only upright scalable outline fonts are of use.
    public static void AddMatches(List<FontFile> chain, string? output)
    {
        if (output is null) return;
        foreach (var line in output.Split('\n'))
        {
            if (chain.Count == MAX_FACES) return;
            if (ParseMatch(line) is { } face && !chain.Contains(face)) chain.Add(face);
        }
    }

    public static FontFile? ParseMatch(string line)
    {
        var fields = line.Split(FIELD_SEPARATOR);
        var path = fields[0].Trim();
        if (path.Length == 0 || !s_FontExtensions.Contains(Path.GetExtension(path).ToLowerInvariant()) || !File.Exists(path))
            return null;
        if (fields.Length > 2 && int.TryParse(fields[2].Trim(), NumberStyles.None, CultureInfo.InvariantCulture, out var slant) && slant != UPRIGHT)
            return null;
        var index = fields.Length > 1 && int.TryParse(fields[1].Trim(), NumberStyles.None, CultureInfo.InvariantCulture, out var i) ? i : 0;
        return new FontFile(path, index);
    }

    private static string? RunFcMatch(string pattern, bool sorted)
    {
        var start = new ProcessStartInfo("fc-match")
        {
            UseShellExecute = false,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            ArgumentList = { "--format=%{file}\t%{index}\t%{slant}\n" },
        };
        if (sorted) start.ArgumentList.Add("--sort");
        start.ArgumentList.Add(pattern);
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
