using System.Globalization;
using Driftwood.Tests.Hosting;
using Driftwood.Text;

namespace Driftwood.Tests.Text;

public sealed class FontLocatorTests : IDisposable
{
    private readonly TempDirectory temp = new();

    public void Dispose() => temp.Dispose();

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
    public void Languages_are_named_as_fontconfig_names_them(string culture, string fontconfigLanguage)
    {
        Assert.Equal(fontconfigLanguage, FontLocator.FontconfigLanguage(CultureInfo.GetCultureInfo(culture)));
    }

    [Fact]
    public void The_invariant_culture_asks_for_no_language()
    {
        Assert.Null(FontLocator.FontconfigLanguage(CultureInfo.InvariantCulture));
    }

    [Theory]
    [InlineData("Face.ttf", "\t3\t0", 3)]
    [InlineData("Face.TTC", "\t0", 0)]
    [InlineData("Face.otf", "", 0)]
    [InlineData("Face.ttf", "\tnot-a-number\t0", 0)]
    public void A_match_names_the_file_and_the_face_in_it(string fileName, string afterPath, int face)
    {
        var path = temp.File(fileName);
        File.WriteAllBytes(path, [0]);

        Assert.Equal(new FontFile(path, face), FontLocator.ParseMatch(path + afterPath));
    }

    [Theory]
    [InlineData("")]
    [InlineData("/usr/share/fonts/X11/misc/6x13.pcf.gz\t0\t0")]
    [InlineData("/nowhere/Missing.ttf\t0\t0")]
    public void A_match_that_is_no_outline_font_on_disk_is_no_face(string output)
    {
        Assert.Null(FontLocator.ParseMatch(output));
    }
}
