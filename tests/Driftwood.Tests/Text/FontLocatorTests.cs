using System.Globalization;
using Driftwood.Tests.Hosting;
using Driftwood.Text;

namespace Driftwood.Tests.Text;

public sealed class FontLocatorTests : IDisposable
{
    private readonly TempDirectory m_Temp = new();

    public void Dispose() => m_Temp.Dispose();

    [Theory]
    [InlineData("ja-JP", "ja")]
    [InlineData("ko", "ko")]
    [InlineData("ar-SA", "ar")]
    [InlineData("th-TH", "th")]
    [InlineData("pt-BR", "pt")]
    [InlineData("zh-CN", "zh-cn")]
    [InlineData("zh-Hans", "zh-cn")]
    [InlineData("zh-TW", "zh-tw")]
    [InlineData("zh-Hant", "zh-tw")]
    [InlineData("zh-HK", "zh-hk")]
    [InlineData("zh-Hant-HK", "zh-hk")]
    public void LanguagesAreNamedAsFontconfigNamesThem(string culture, string fontconfigLanguage)
    {
        Assert.Equal(fontconfigLanguage, FontLocator.FontconfigLanguage(CultureInfo.GetCultureInfo(culture)));
    }

    [Fact]
    public void TheInvariantCultureAsksForNoLanguage()
    {
        Assert.Null(FontLocator.FontconfigLanguage(CultureInfo.InvariantCulture));
    }

    [Theory]
    [InlineData("Face.ttf", "\t3\t0", 3)]
    [InlineData("Face.TTC", "\t0", 0)]
    [InlineData("Face.otf", "", 0)]
    [InlineData("Face.ttf", "\tnot-a-number\t0", 0)]
    public void AMatchNamesTheFileAndTheFaceInIt(string fileName, string afterPath, int face)
    {
        var path = m_Temp.File(fileName);
        File.WriteAllBytes(path, [0]);

        Assert.Equal(new FontFile(path, face), FontLocator.ParseMatch(path + afterPath));
    }

    [Theory]
    [InlineData("")]
    [InlineData("/usr/share/fonts/X11/misc/6x13.pcf.gz\t0\t0")]
    [InlineData("/nowhere/Missing.ttf\t0\t0")]
    public void AMatchThatIsNoOutlineFontOnDiskIsNoFace(string output)
    {
        Assert.Null(FontLocator.ParseMatch(output));
    }
}
