using System.Globalization;

namespace Driftwood.Game.Localization;

// From the device's culture to the language it reports, and from that language to a table code.
public static class SystemLanguageMap
{
    // Chinese is told apart by script, which only the culture's name (or an ancestor's) carries.
    private static readonly Dictionary<string, SystemLanguage> s_ChineseScripts = new(StringComparer.OrdinalIgnoreCase)
    {
        { "zh-Hans", SystemLanguage.ChineseSimplified },
        { "zh-CN", SystemLanguage.ChineseSimplified },
        { "zh-SG", SystemLanguage.ChineseSimplified },
        { "zh-Hant", SystemLanguage.ChineseTraditional },
        { "zh-TW", SystemLanguage.ChineseTraditional },
        { "zh-HK", SystemLanguage.ChineseTraditional },
        { "zh-MO", SystemLanguage.ChineseTraditional },
    };

    private static readonly Dictionary<string, SystemLanguage> s_ByIsoName = new(StringComparer.OrdinalIgnoreCase)
    {
        { "af", SystemLanguage.Afrikaans },
        { "ar", SystemLanguage.Arabic },
        { "eu", SystemLanguage.Basque },
        { "be", SystemLanguage.Belarusian },
        { "bg", SystemLanguage.Bulgarian },
        { "ca", SystemLanguage.Catalan },
        { "zh", SystemLanguage.Chinese },
        { "cs", SystemLanguage.Czech },
        { "da", SystemLanguage.Danish },
        { "nl", SystemLanguage.Dutch },
        { "en", SystemLanguage.English },
        { "et", SystemLanguage.Estonian },
        { "fo", SystemLanguage.Faroese },
        { "fi", SystemLanguage.Finnish },
        { "fr", SystemLanguage.French },
        { "de", SystemLanguage.German },
        { "el", SystemLanguage.Greek },
        { "he", SystemLanguage.Hebrew },
        { "hu", SystemLanguage.Hungarian },
        { "is", SystemLanguage.Icelandic },
        { "id", SystemLanguage.Indonesian },
        { "it", SystemLanguage.Italian },
        { "ja", SystemLanguage.Japanese },
        { "ko", SystemLanguage.Korean },
        { "lv", SystemLanguage.Latvian },
        { "lt", SystemLanguage.Lithuanian },
        { "nb", SystemLanguage.Norwegian },
        { "nn", SystemLanguage.Norwegian },
        { "no", SystemLanguage.Norwegian },
        { "pl", SystemLanguage.Polish },
        { "pt", SystemLanguage.Portuguese },
        { "ro", SystemLanguage.Romanian },
        { "ru", SystemLanguage.Russian },
        { "sr", SystemLanguage.SerboCroatian },
        { "hr", SystemLanguage.SerboCroatian },
        { "bs", SystemLanguage.SerboCroatian },
        { "sk", SystemLanguage.Slovak },
        { "sl", SystemLanguage.Slovenian },
        { "es", SystemLanguage.Spanish },
        { "sv", SystemLanguage.Swedish },
        { "th", SystemLanguage.Thai },
        { "tr", SystemLanguage.Turkish },
        { "uk", SystemLanguage.Ukrainian },
        { "vi", SystemLanguage.Vietnamese },
    };

    public static SystemLanguage FromCulture(CultureInfo culture) =>
        ChineseScriptOf(culture)
        ?? s_ByIsoName.GetValueOrDefault(NeutralOf(culture).TwoLetterISOLanguageName, SystemLanguage.Unknown);

    // The code handed to I18N.SetLang; none for a value outside the enum.
    public static string? ToCode(SystemLanguage language) => language switch
    {
        SystemLanguage.Afrikaans => "af",
        SystemLanguage.Arabic => "ar",
        SystemLanguage.Basque => "eu",
        SystemLanguage.Belarusian => "be",
        SystemLanguage.Bulgarian => "bg",
        SystemLanguage.Catalan => "ca",
        SystemLanguage.Chinese => "zh",
        SystemLanguage.Czech => "cs",
        SystemLanguage.Danish => "da",
        SystemLanguage.Dutch => "nl",
        SystemLanguage.English => "en",
        SystemLanguage.Estonian => "et",
        SystemLanguage.Faroese => "fo",
        SystemLanguage.Finnish => "fi",
        SystemLanguage.French => "fr",
        SystemLanguage.German => "de",
        SystemLanguage.Greek => "el",
        SystemLanguage.Hebrew => "he",
        SystemLanguage.Hungarian => "hu",
        SystemLanguage.Icelandic => "is",
        SystemLanguage.Indonesian => "id",
        SystemLanguage.Italian => "it",
        SystemLanguage.Japanese => "ja",
        SystemLanguage.Korean => "ko",
        SystemLanguage.Latvian => "lv",
        SystemLanguage.Lithuanian => "lt",
        SystemLanguage.Norwegian => "nn",
        SystemLanguage.Polish => "pl",
        SystemLanguage.Portuguese => "pt",
        SystemLanguage.Romanian => "ro",
        SystemLanguage.Russian => "ru",
        SystemLanguage.SerboCroatian => "sr",
        SystemLanguage.Slovak => "sk",
        SystemLanguage.Slovenian => "sl",
        SystemLanguage.Spanish => "es",
        SystemLanguage.Swedish => "sv",
        SystemLanguage.Thai => "th",
        SystemLanguage.Turkish => "tr",
        SystemLanguage.Ukrainian => "uk",
        SystemLanguage.Vietnamese => "vi",
        SystemLanguage.ChineseSimplified => "zh_Hans",
        SystemLanguage.ChineseTraditional => "zh_Hant",
        SystemLanguage.Unknown => I18N.defaultLang,
        _ => null,
    };

    private static SystemLanguage? ChineseScriptOf(CultureInfo culture)
    {
        for (var current = culture; !IsInvariant(current); current = current.Parent)
            if (s_ChineseScripts.TryGetValue(current.Name, out var script)) return script;
        return null;
    }

    private static CultureInfo NeutralOf(CultureInfo culture)
    {
        var neutral = culture;
        while (!IsInvariant(neutral.Parent)) neutral = neutral.Parent;
        return neutral;
    }

    private static bool IsInvariant(CultureInfo culture) => culture.Name.Length == 0;
}
