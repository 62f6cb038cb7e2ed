using System.Globalization;
using System.Text;
using Driftwood.Game.Localization;

namespace Driftwood.Text;

// Whether the faces can draw the table the game shows for a language, and which Debian package
// has the faces for a letter they lack.
public static class LanguageCoverage
{
    public const string CJK_PACKAGE = "fonts-noto-cjk";
    public const string OTHER_SCRIPTS_PACKAGE = "fonts-noto-core";

    // The table the game picks for the language: its own, or the default one without a table.
    public static string TableCodeFor(CultureInfo language) =>
        SystemLanguageMap.ToCode(SystemLanguageMap.FromCulture(language)) is { } code && I18N.langs.ContainsKey(code) ? code : I18N.defaultLang;

    // The first letter of the table's texts that no face has, or null when all draw.
    public static int? FirstMissing(FontChain chain, string tableCode)
    {
        foreach (var text in I18N.langs[tableCode].lang.Values)
            foreach (var rune in text.EnumerateRunes())
                if (!Rune.IsWhiteSpace(rune) && !Rune.IsControl(rune) && !chain.Covers(rune.Value)) return rune.Value;
        return null;
    }

    public static string PackageFor(int codepoint) => IsCjk(codepoint) ? CJK_PACKAGE : OTHER_SCRIPTS_PACKAGE;

    // Han, kana, Hangul and their punctuation and full-width forms.
    private static bool IsCjk(int codepoint) =>
        codepoint is >= 0x1100 and <= 0x11FF or >= 0x2E80 and <= 0x9FFF or >= 0xA960 and <= 0xA97F
            or >= 0xAC00 and <= 0xD7FF or >= 0xF900 and <= 0xFAFF or >= 0xFE30 and <= 0xFE4F
            or >= 0xFF00 and <= 0xFFEF or >= 0x20000 and <= 0x3FFFF;
}
