using System.Diagnostics.CodeAnalysis;
using Driftwood.Engine.Core;
using Driftwood.Engine.Platform;
using Driftwood.Engine.UI;

namespace Driftwood.Game.Localization;

// Picks a table from the device's language at every start (nothing is stored) and rewrites the
// text fields named after a text key.
public static class I18N
{
    [SuppressMessage("Style", "IDE1006", Justification = "the game's established name, used by its callers")]
    private const string noTranslationText = "Translation missing for ";

    public static string defaultLang = "en";

    public static string gameLang = "";

    // Filled once, in this order; ConvertLangToString depends on it.
    public static readonly OrderedDictionary<string, Lang> langs = new(StringComparer.Ordinal)
    {
        { "en", new English() },
        { "fr", new French() },
        { "ar", new Arabic() },
        { "bg", new Bulgarian() },
        { "zh", new Chinese() },
        { "cs", new Czech() },
        { "da", new Danish() },
        { "nl", new Dutch() },
        { "et", new Estonian() },
        { "de", new German() },
        { "is", new Icelandic() },
        { "id", new Indonesian() },
        { "it", new Italian() },
        { "ja", new Japanese() },
        { "ko", new Korean() },
        { "lv", new Latvian() },
        { "lt", new Lithuanian() },
        { "pl", new Polish() },
        { "pt", new Portuguese() },
        { "ro", new Romanian() },
        { "ru", new Russian() },
        { "sk", new Slovak() },
        { "es", new Spanish() },
        { "sv", new Swedish() },
        { "th", new Thai() },
        { "tr", new Turkish() },
        { "vi", new Vietnamese() },
        { "zh_Hans", new ChineseSimplified() },
        { "zh_Hant", new ChineseTraditional() },
        { "hu", new Hungarian() },
    };

    // The tables are read-only, so only the choice of language goes back to a fresh start.
    static I18N() => StaticState.Register(static () => gameLang = "");

    // The table of gameLang, or the default one while no language has been chosen.
    private static Lang CurrentTable => langs.TryGetValue(gameLang, out var table) ? table : langs[defaultLang];

    // Every loaded scene, not only the active one: at start-up the start scene is still active
    // while the island's interface already waits to be translated.
    public static void TranslateAllText(Runtime runtime)
    {
        CheckAndSetUserLanguage(runtime.Device);
        var texts = CurrentTable.lang;
        foreach (var scene in runtime.Scenes.AllLiveScenes())
            foreach (var root in scene.GetRootObjects())
                foreach (var field in root.GetComponentsInChildren<TextField>(includeInactive: true))
                    if (texts.ContainsKey(field.Name)) field.Text = Get(field.Name);
    }

    public static void SetLang(string lang) => gameLang = langs.ContainsKey(lang) ? lang : defaultLang;

    public static string Get(string key) =>
        CurrentTable.lang.TryGetValue(key, out var text) && text.Length > 0 ? text : noTranslationText + key;

    public static string? ConvertLangToString(Lang lang)
    {
        foreach (var (code, table) in langs)
            if (ReferenceEquals(table, lang)) return code;
        return null;
    }

    private static bool CheckAndSetUserLanguage(DeviceInfo device)
    {
        var code = SystemLanguageMap.ToCode(SystemLanguageMap.FromCulture(device.Language));
        if (code is not null) SetLang(code);
        return gameLang.Length > 0;
    }
}
