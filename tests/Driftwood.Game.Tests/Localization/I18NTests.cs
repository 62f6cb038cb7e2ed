using System.Globalization;
using Driftwood.Engine.Core;
using Driftwood.Engine.Scenes;
using Driftwood.Engine.UI;
using Driftwood.Game.Localization;

namespace Driftwood.Game.Tests.Localization;

public sealed class I18NTests
{
    private const int MENU_SCENE = 31;
    private const int HUD_SCENE = 32;

    private static GameFixture OnDevice(string culture)
    {
        var game = new GameFixture();
        game.Runtime.Device.Language = CultureInfo.GetCultureInfo(culture);
        return game;
    }

    private static TextField AddText(string name, string text, Transform? parent = null)
    {
        var field = SceneObject.Create(name, parent).AddComponent<TextField>();
        field.Text = text;
        return field;
    }

    [Theory]
    [InlineData("", "en")]
    [InlineData("en-US", "en")]
    [InlineData("fi", "en")]
    [InlineData("el", "en")]
    [InlineData("uk", "en")]
    [InlineData("he", "en")]
    [InlineData("nb", "en")]
    [InlineData("sr-Latn", "en")]
    [InlineData("zh-CN", "zh_Hans")]
    [InlineData("zh-Hans", "zh_Hans")]
    [InlineData("zh-TW", "zh_Hant")]
    [InlineData("zh", "zh")]
    [InlineData("fr-CA", "fr")]
    [InlineData("pt-BR", "pt")]
    [InlineData("ja-JP", "ja")]
    [InlineData("tr-TR", "tr")]
    public void TranslatingPicksTheTableOfTheDeviceLanguage(string culture, string expectedCode)
    {
        using var game = OnDevice(culture);
        I18N.TranslateAllText(game.Runtime);
        Assert.Equal(expectedCode, I18N.gameLang);
    }

    [Theory]
    [InlineData("fr", "fr")]
    [InlineData("zh_Hans", "zh_Hans")]
    [InlineData("xx", "en")]
    [InlineData("zh-Hans", "en")]
    [InlineData("FR", "en")]
    [InlineData("", "en")]
    public void SetLangKeepsOnlyCodesThatHaveATable(string code, string expected)
    {
        using var game = new GameFixture();
        I18N.SetLang(code);
        Assert.Equal(expected, I18N.gameLang);
    }

    [Fact]
    public void GetReadsTheDefaultTableUntilALanguageIsChosen()
    {
        using var game = new GameFixture();
        Assert.Equal("", I18N.gameLang);
        Assert.Equal("Next", I18N.Get("TextNext"));

        I18N.SetLang("fr");
        Assert.Equal("Suivant", I18N.Get("TextNext"));
    }

    [Fact]
    public void GetOfAMissingKeyNamesTheKey()
    {
        using var game = new GameFixture();
        I18N.SetLang("de");
        Assert.Equal("Translation missing for TextNope", I18N.Get("TextNope"));
    }

    [Fact]
    public void GetOfAnEmptyTextNamesTheKey()
    {
        using var game = new GameFixture();
        I18N.langs.Add("xx", new TableWithAnEmptyText());
        try
        {
            I18N.SetLang("xx");
            Assert.Equal("Translation missing for TextNext", I18N.Get("TextNext"));
        }
        finally
        {
            I18N.langs.Remove("xx");
        }
    }

    [Theory]
    [MemberData(nameof(LangTableTests.Codes), MemberType = typeof(LangTableTests))]
    public void ConvertLangToStringGivesTheCodeOfAStoredTable(string code)
    {
        Assert.Equal(code, I18N.ConvertLangToString(I18N.langs[code]));
    }

    [Fact]
    public void ConvertLangToStringComparesByIdentity()
    {
        Assert.Null(I18N.ConvertLangToString(new French()));
    }

    [Fact]
    public void AFreshStartForgetsTheChosenLanguage()
    {
        I18N.SetLang("fr");
        StaticState.ResetAll();
        Assert.Equal("", I18N.gameLang);
    }

    [Fact]
    public void TranslationReachesInactiveFieldsAndEveryLoadedScene()
    {
        using var game = OnDevice("ja-JP");
        TextField title = null!, score = null!, resume = null!, toggle = null!, settings = null!;
        game.Scenes.Register(new SceneDefinition(MENU_SCENE, "Menu", _ =>
        {
            title = AddText("TextNext", "Next");
            score = AddText("Score", "Score", title.Transform);
            resume = AddText("TextContinue", "Continue", title.Transform);
            resume.SceneObject.SetActive(false);
            var hiddenPanel = SceneObject.Create("Panel", title.Transform);
            hiddenPanel.SetActive(false);
            toggle = AddText("TextOn", "ON", hiddenPanel.Transform);
        }));
        game.Scenes.Register(new SceneDefinition(HUD_SCENE, "Hud", _ => settings = AddText("TextSettings", "Settings")));
        game.Scenes.Load(MENU_SCENE);
        game.Scenes.Load(HUD_SCENE);
        var survivor = AddText("TextClaim", "Claim");
        game.Scenes.MarkSurvivesSceneLoads(survivor.SceneObject);

        I18N.TranslateAllText(game.Runtime);

        Assert.Equal(MENU_SCENE, game.Scenes.ActiveScene.BuildIndex);
        Assert.Equal(
            new[] { "次へ", "Score", "続ける", "の上", "設定", "受け取る" },
            new[] { title, score, resume, toggle, settings, survivor }.Select(field => field.Text));
    }

    private sealed class TableWithAnEmptyText : Lang
    {
        public TableWithAnEmptyText()
            : base(new() { { "TextNext", "" } })
        {
        }
    }
}
