using System.Globalization;
using Driftwood.Game.Localization;

namespace Driftwood.Game.Tests.Localization;

[Collection(NoGameStateCollection.NAME)]
public sealed class SystemLanguageMapTests
{
    [Theory]
    [InlineData("", SystemLanguage.Unknown)]
    [InlineData("fil", SystemLanguage.Unknown)]
    [InlineData("en-GB", SystemLanguage.English)]
    [InlineData("fr-CA", SystemLanguage.French)]
    [InlineData("pt-BR", SystemLanguage.Portuguese)]
    [InlineData("fi", SystemLanguage.Finnish)]
    [InlineData("el-GR", SystemLanguage.Greek)]
    [InlineData("uk", SystemLanguage.Ukrainian)]
    [InlineData("he-IL", SystemLanguage.Hebrew)]
    [InlineData("nb", SystemLanguage.Norwegian)]
    [InlineData("nn-NO", SystemLanguage.Norwegian)]
    [InlineData("no", SystemLanguage.Norwegian)]
    [InlineData("sr-Latn-RS", SystemLanguage.SerboCroatian)]
    [InlineData("hr-HR", SystemLanguage.SerboCroatian)]
    [InlineData("bs", SystemLanguage.SerboCroatian)]
    [InlineData("zh", SystemLanguage.Chinese)]
    [InlineData("zh-Hans", SystemLanguage.ChineseSimplified)]
    [InlineData("zh-CN", SystemLanguage.ChineseSimplified)]
    [InlineData("zh-SG", SystemLanguage.ChineseSimplified)]
    [InlineData("zh-Hans-HK", SystemLanguage.ChineseSimplified)]
    [InlineData("zh-Hant", SystemLanguage.ChineseTraditional)]
    [InlineData("zh-TW", SystemLanguage.ChineseTraditional)]
    [InlineData("zh-HK", SystemLanguage.ChineseTraditional)]
    [InlineData("zh-MO", SystemLanguage.ChineseTraditional)]
    public void CulturesMapToTheLanguageTheDeviceReports(string culture, SystemLanguage expected)
    {
        Assert.Equal(expected, SystemLanguageMap.FromCulture(CultureInfo.GetCultureInfo(culture)));
    }

    [Fact]
    public void OnlyTheLanguagesWithoutATableFallBackToEnglish()
    {
        var withoutTable = Enum.GetValues<SystemLanguage>()
            .Where(language => !I18N.langs.ContainsKey(SystemLanguageMap.ToCode(language)!));

        Assert.Equal(
            new[]
            {
                SystemLanguage.Afrikaans, SystemLanguage.Basque, SystemLanguage.Belarusian, SystemLanguage.Catalan,
                SystemLanguage.Faroese, SystemLanguage.Finnish, SystemLanguage.Greek, SystemLanguage.Hebrew,
                SystemLanguage.Norwegian, SystemLanguage.SerboCroatian, SystemLanguage.Slovenian, SystemLanguage.Ukrainian,
            },
            withoutTable);
    }
}
