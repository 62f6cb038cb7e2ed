using System.Globalization;
using System.Text.RegularExpressions;
using Driftwood.Game.Localization;

namespace Driftwood.Game.Tests.Localization;

[Collection(NoGameStateCollection.NAME)]
public sealed class LangTableTests
{
    private static readonly string[] s_Keys =
    {
        "TextProgress", "TextNext", "TextMessage", "TextLevel", "TextGolds", "TextGems", "TextNoAds",
        "TextSettings", "TextSound", "TextOn", "TextOff", "TextVibration", "TextPrivacy",
        "TextRestorePurchase", "TextVersion", "TextAds", "TextFailure", "Text_Rewards", "Text_Bonus",
        "Text_Value", "TextClaim", "TextVictory", "TextUnlocked", "TextItemName", "TextContinue",
        "TextSaveDiskFull", "TextSaveFailing",
        "TextPaused", "TextResume", "TextControls", "TextQuit", "TextControlMove", "TextControlGather",
        "TextControlMedkit", "TextControlPause", "TextControlBack",
        // the camp's overlays and panels
        "TextBonfire", "TextTent", "TextWorkbench", "TextBoat", "TextAddMeat", "TextEat", "TextUpgrade",
        "TextSleep", "TextRepair", "TextNextWeapon", "TextBoatLocked", "TextAllUpgradesDone",
        // the tutorial, the opening cinematic and the ending
        "TextGoalBranch", "TextGoalStone", "TextGoalBonfire", "TextGoalUpgradeBonfire", "TextGoalTent", "TextGoalTissue",
        "TextGoalUpgradeTent", "TextGoalWorkbench", "TextGoalZombie", "TextGoalUpgradeWorkbench", "TextGoalBoat",
        "TextGoalStarving", "TextGoalGrabMeat", "TextGoalCookMeat", "TextGoalWaitMeat", "TextGoalEatMeat", "TextGoalSleep",
        "TextCinematic", "TextSkipCinematic", "TextEscaped", "TextPlayTime", "TextZombiesKilled", "TextKeepPlaying",
        "TextNewGame", "TextNewGameQuestion", "TextStartOver", "TextCancel",
    };

    private static readonly string[] s_KeepMaxPlusOne =
        { "en", "fr", "cs", "da", "nl", "et", "de", "is", "id", "it", "lv", "lt", "pl", "ro", "sk", "sv", "hu" };

    public static TheoryData<string> Codes => new(I18N.langs.Keys);

    public static TheoryData<string> TranslatedCodes => new(I18N.langs.Keys.Where(code => code != "en"));

    public static TheoryData<string> CodesThatTranslateMaxPlusOne => new(I18N.langs.Keys.Except(s_KeepMaxPlusOne));

    public static TheoryData<string, string, string> SharedRules
    {
        get
        {
            var rules = new TheoryData<string, string, string>();
            foreach (var code in I18N.langs.Keys)
            {
                rules.Add(code, "TextGolds", "9999");
                rules.Add(code, "TextGems", "9999");
                rules.Add(code, "TextVersion", code is "cs" or "pt" or "ru" or "sk" ? "1,0" : "1.0");
                rules.Add(code, "TextProgress", ProgressText(code));
            }
            foreach (var code in s_KeepMaxPlusOne) rules.Add(code, "Text_Value", "MAX+1");
            foreach (var code in new[] { "es", "pt" }) rules.Add(code, "Text_Value", "MÁX+1");
            foreach (var code in new[] { "zh", "zh_Hans", "zh_Hant" }) rules.Add(code, "Text_Value", "最大+1");
            return rules;
        }
    }

    // "zh_Hans" names Chinese (Simplified): the table under a code is the one of the language the
    // code names, and the code comes back from the table.
    [Theory]
    [MemberData(nameof(Codes))]
    public void EveryCodeHoldsTheTableOfTheLanguageItNames(string code)
    {
        var language = CultureInfo.GetCultureInfo(code.Replace('_', '-')).EnglishName;
        var table = I18N.langs[code];

        Assert.Equal(Regex.Replace(language, "[^A-Za-z]", ""), table.GetType().Name);
        Assert.Equal(code, I18N.ConvertLangToString(table));
    }

    [Fact]
    public void ThirtyLanguagesAreServed() => Assert.Equal(30, I18N.langs.Count);

    [Theory]
    [MemberData(nameof(Codes))]
    public void EveryTableHasTheSameKeysInTheSameOrderAndNoEmptyText(string code)
    {
        var texts = I18N.langs[code].lang;
        Assert.Equal(s_Keys, texts.Keys);
        Assert.All(texts.Values, text => Assert.False(string.IsNullOrWhiteSpace(text)));
    }

    [Theory]
    [MemberData(nameof(SharedRules))]
    public void SharedRowsHoldAcrossTables(string code, string key, string expected)
    {
        Assert.Equal(expected, I18N.langs[code].lang[key]);
    }

    [Theory]
    [MemberData(nameof(CodesThatTranslateMaxPlusOne))]
    public void TheRemainingTablesTranslateMaxPlusOne(string code)
    {
        Assert.NotEqual("MAX+1", I18N.langs[code].lang["Text_Value"]);
    }

    [Theory]
    [InlineData("en", "TextProgress", "99%")]
    [InlineData("en", "TextNext", "Next")]
    [InlineData("en", "TextMessage", "MESSAGE")]
    [InlineData("en", "TextLevel", "Level 1")]
    [InlineData("en", "TextNoAds", "ADS")]
    [InlineData("en", "TextSettings", "Settings")]
    [InlineData("en", "TextSound", "Sound")]
    [InlineData("en", "TextOn", "ON")]
    [InlineData("en", "TextOff", "OFF")]
    [InlineData("en", "TextVibration", "Vibration")]
    [InlineData("en", "TextPrivacy", "Privacy Policy")]
    [InlineData("en", "TextRestorePurchase", "Restore Purchase")]
    [InlineData("en", "TextAds", "ADS")]
    [InlineData("en", "TextFailure", "FAILURE!")]
    [InlineData("en", "Text_Rewards", "REWARDS")]
    [InlineData("en", "Text_Bonus", "BONUS")]
    [InlineData("en", "TextClaim", "Claim")]
    [InlineData("en", "TextVictory", "WIN!")]
    [InlineData("en", "TextUnlocked", "UNLOCKED!")]
    [InlineData("en", "TextItemName", "New Text")]
    [InlineData("en", "TextContinue", "Continue")]
    [InlineData("en", "TextSaveDiskFull", "Progress is not being saved: the disk is full")]
    [InlineData("fr", "TextSettings", "Paramètres")]
    [InlineData("fr", "TextOn", "SUR")]
    [InlineData("fr", "TextOff", "DÉSACTIVÉ")]
    [InlineData("fr", "TextUnlocked", "DÉBLOQUÉ\u00A0!")]
    [InlineData("es", "TextSettings", "Ajustes")]
    [InlineData("es", "TextOn", "EN")]
    [InlineData("es", "TextOff", "APAGADO")]
    [InlineData("es", "TextUnlocked", "¡DESBLOQUEADO!")]
    [InlineData("ja", "TextSettings", "設定")]
    [InlineData("ja", "TextOn", "の上")]
    [InlineData("ja", "TextOff", "オフ")]
    [InlineData("ja", "TextUnlocked", "ロック解除！")]
    public void FixedTextsAreExact(string code, string key, string expected)
    {
        Assert.Equal(expected, I18N.langs[code].lang[key]);
    }

    [Theory]
    [MemberData(nameof(Codes))]
    public void UpperCaseEnglishTextsStayUpperCase(string code)
    {
        var english = I18N.langs["en"].lang;
        var upperCaseKeys = english.Keys.Where(key => english[key].Any(char.IsLetter) && IsUpperCase(english[key]));
        Assert.All(upperCaseKeys, key => Assert.True(IsUpperCase(I18N.langs[code].lang[key]), $"{code} {key}"));
    }

    // A table copied from English by mistake would still pass every rule above.
    [Theory]
    [MemberData(nameof(TranslatedCodes))]
    public void TranslatedTablesDoNotRepeatTheEnglishSentences(string code)
    {
        var english = I18N.langs["en"].lang;
        var texts = I18N.langs[code].lang;
        Assert.All(new[] { "TextSettings", "TextPrivacy", "TextRestorePurchase", "TextContinue", "TextSaveDiskFull", "TextSaveFailing" },
            key => Assert.NotEqual(english[key], texts[key]));
    }

    private static bool IsUpperCase(string text) => text == text.ToUpperInvariant();

    private static string ProgressText(string code) => code switch
    {
        "cs" or "da" or "lt" or "sk" or "sv" => "99 %",
        "tr" => "%99",
        "ar" => "99٪",
        _ => "99%",
    };
}
