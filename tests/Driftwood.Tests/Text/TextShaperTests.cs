using System.Globalization;
using System.Numerics;
using Driftwood.Engine.Core;
using Driftwood.Engine.Platform;
using Driftwood.Engine.Storage;
using Driftwood.Engine.UI;
using Driftwood.Tests.Hosting;
using Driftwood.Text;

namespace Driftwood.Tests.Text;

// Shaping and line layout with the system's real fonts (see FontFixture for when they are missing).
public sealed class TextShaperTests : IClassFixture<FontFixture>, IDisposable
{
    private const float SIZE = 48f;
    private const string ARABIC_WORD = "\u0627\u0644\u0639\u0628"; // "play"

    private readonly FontFixture m_Fonts;
    private readonly TempDirectory m_Temp = new();

    public TextShaperTests(FontFixture fonts) => m_Fonts = fonts;

    public void Dispose() => m_Temp.Dispose();

    [Fact]
    public void ArabicLettersJoinAndReadFromTheRightWithANumberInItsOwnOrder()
    {
        if (m_Fonts.Require("ar", 0x0639, LanguageCoverage.OTHER_SCRIPTS_PACKAGE) is not { } chain) return;
        using var shaper = new TextShaper(chain, null, CultureInfo.GetCultureInfo("ar"));

        var glyphs = ShapeLine(shaper, ARABIC_WORD + " 123", fallbackLevel: 1, out var line);

        Assert.True(line.RightToLeft);
        var isolated = ARABIC_WORD.Select(letter => ShapeLine(shaper, letter.ToString(), 1, out _)[0].Glyph).ToArray();
        var word = glyphs.Where(g => !IsDigitGlyph(shaper, chain, g)).Select(g => g.Glyph).Where(g => g != SpaceGlyph(chain)).ToArray();
        Assert.Equal(ARABIC_WORD.Length, word.Length);
        // the first letter (alef) is rightmost, and the joining letters take other forms than alone
        Assert.Equal(isolated[0], word[^1]);
        Assert.NotEqual(isolated[2], word[1]);
        var digits = glyphs.Where(g => IsDigitGlyph(shaper, chain, g)).ToArray();
        Assert.Equal(3, digits.Length);
        Assert.True(digits[0].X < digits[1].X && digits[1].X < digits[2].X, "the number reads left to right");
        Assert.True(digits[2].X < glyphs.Where(g => word.Contains(g.Glyph)).Min(g => g.X), "the number stands left of the word");
    }

    [Fact]
    public void ThaiMarksSitOnTheirLetter()
    {
        if (m_Fonts.Require("th", 0x0E01, LanguageCoverage.OTHER_SCRIPTS_PACKAGE) is not { } chain) return;
        using var shaper = new TextShaper(chain, null, CultureInfo.GetCultureInfo("th"));

        // ko kai with sara ii above and mai ek above it
        var glyphs = ShapeLine(shaper, "\u0E01\u0E35\u0E48", 0, out _);

        Assert.Equal(3, glyphs.Length);
        var letter = glyphs[0];
        foreach (var mark in glyphs[1..])
        {
            Assert.Equal(0f, mark.Advance);
            Assert.InRange(mark.X, letter.X - letter.Advance, letter.X + letter.Advance);
        }
    }

    [Theory]
    [InlineData("ja", 0)]
    [InlineData("ko", 1)]
    [InlineData("zh-Hans", 2)]
    [InlineData("zh-Hant", 3)]
    public void EachCJKLanguageDrawsFromItsOwnFaceOfTheCollection(string culture, int face)
    {
        if (m_Fonts.Require(culture, 0x8BBE, LanguageCoverage.CJK_PACKAGE) is not { } chain) return;

        var used = chain.FaceFor(0x8BBE, null).File;

        Assert.EndsWith(".ttc", used.Path, StringComparison.OrdinalIgnoreCase);
        Assert.Equal(face, used.Index);
    }

    [Theory]
    [InlineData("ja", LanguageCoverage.CJK_PACKAGE)]
    [InlineData("ko", LanguageCoverage.CJK_PACKAGE)]
    [InlineData("th", LanguageCoverage.OTHER_SCRIPTS_PACKAGE)]
    public void ALanguageWhoseLettersNoFaceHasNamesThePackageThatHasThem(string table, string package)
    {
        if (m_Fonts.Require("en", 'A', "fonts-dejavu-core") is not { } chain) return;
        using var latinOnly = new FontChain([new FontFace(chain.FaceFor('A', null).File)]);

        var missing = LanguageCoverage.FirstMissing(latinOnly, table);

        Assert.NotNull(missing);
        Assert.Equal(package, LanguageCoverage.PackageFor(missing.Value));
        Assert.Null(LanguageCoverage.FirstMissing(latinOnly, "en"));
    }

    // The box's width as a fraction of the text's width at its own size, and what becomes of it.
    [Theory]
    [InlineData(1.2f, false, 1f, false)]
    [InlineData(0.7f, false, 0.7f, false)]
    [InlineData(0.3f, false, LaidOutText.SMALLEST_FIT, true)]
    [InlineData(0.15f, true, LaidOutText.SMALLEST_FIT, true)]
    public void ATextTooWideForItsBoxShrinksAndThenEndsWithAnEllipsis(float boxFraction, bool wrap, float sizeFraction, bool ellipsized)
    {
        if (m_Fonts.Require("en", 'A', "fonts-dejavu-core") is not { } chain) return;
        using var shaper = new TextShaper(chain, null, CultureInfo.GetCultureInfo("en"));
        const string text = "Restore Purchase";
        var width = boxFraction * Measure(shaper, text, SIZE);
        var height = SIZE * 1.2f;
        var laidOut = new LaidOutText();

        laidOut.Refresh(Field(text, wrap), width, height, shaper, rightToLeft: false);

        Assert.InRange(laidOut.Size, SIZE * sizeFraction * 0.97f, SIZE * sizeFraction + 0.01f);
        foreach (var line in laidOut.Lines) Assert.True(line.Width <= width + 0.01f, $"a line of {line.Width} overflows {width}");
        Assert.True(laidOut.Height <= height + 0.01f, "the lines overflow the box's height");
        var ellipsis = chain.Primary.Font.TryGetGlyph(0x2026, out var dots) ? dots : 0u;
        Assert.Equal(ellipsized, laidOut.GlyphsOf(laidOut.Lines[^1])[^1].Glyph == ellipsis);
    }

    private TextField Field(string text, bool wrap)
    {
        var device = new DeviceInfo(CultureInfo.InvariantCulture, 540, 960);
        var runtime = new Runtime(new RuntimeOptions { Store = new KeyValueStore(m_Temp.File("store")), Device = device, RethrowExceptions = true });
        var field = runtime.CreateObject("label").AddComponent<TextField>();
        (field.Text, field.FontSize, field.WrapText) = (text, SIZE, wrap);
        return field;
    }

    private static float Measure(TextShaper shaper, string text, float size) => shaper.Measure(text, bold: false, size);

    private static PlacedGlyph[] ShapeLine(TextShaper shaper, string text, int fallbackLevel, out PlacedLine line)
    {
        var glyphs = new List<PlacedGlyph>();
        var layout = new TextLayout();
        layout.Build(text, RichText.Parse(text), false, new FontMeasurer(shaper), SIZE, float.PositiveInfinity);
        line = shaper.ShapeLine(text, layout.SegmentsOf(layout.Lines[0]), fallbackLevel, SIZE, glyphs);
        return [.. glyphs];
    }

    private static bool IsDigitGlyph(TextShaper shaper, FontChain chain, PlacedGlyph glyph) =>
        "123".Any(d => glyph.Face.Font.TryGetGlyph(d, out var g) && g == glyph.Glyph);

    private static uint SpaceGlyph(FontChain chain) => chain.Primary.Font.TryGetGlyph(' ', out var g) ? g : 0u;
}
