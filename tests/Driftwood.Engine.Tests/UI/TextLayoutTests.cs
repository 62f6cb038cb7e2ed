using Driftwood.Engine.UI;

namespace Driftwood.Engine.Tests.UI;

public sealed class TextLayoutTests
{
    private readonly TextLayout m_Layout = new();

    // Lines written as their characters joined by "|"; every character is 10 wide, 12 in bold.
    [Theory]
    [InlineData("hello world", 1000, "hello world")]
    [InlineData("aaa bbb ccc", 60, "aaa|bbb|ccc")]
    [InlineData("aaa bbb ccc", 75, "aaa bbb|ccc")]
    // a line that fits exactly is not broken
    [InlineData("aaa bbb ccc", 70, "aaa bbb|ccc")]
    // the spaces at a break are dropped, those inside a line kept
    [InlineData("aaa    bbb", 50, "aaa|bbb")]
    [InlineData("  indented", 1000, "  indented")]
    // a word wider than the line is broken between characters
    [InlineData("abcdefgh", 35, "abc|def|gh")]
    [InlineData("ab abcdefgh", 35, "ab|abc|def|gh")]
    // without spaces, as Japanese is written, the line breaks where it is full
    [InlineData("日本語の文章です", 25, "日本|語の|文章|です")]
    [InlineData("a\nb", 1000, "a|b")]
    [InlineData("a\r\nb", 1000, "a|b")]
    [InlineData("a\n\nb", 1000, "a||b")]
    [InlineData("a \nb", 1000, "a|b")]
    public void LinesBreakAtNewlinesAndBetweenWordsAtTheWrapWidth(string text, float wrapWidth, string expected)
    {
        Build(text, wrapWidth);

        Assert.Equal(expected, string.Join("|", LineTexts(text)));
    }

    [Fact]
    public void WithoutAWrapWidthALongLineStaysWhole()
    {
        var text = new string('x', 500) + " " + new string('y', 500);

        Build(text, float.PositiveInfinity);

        Assert.Equal(1, m_Layout.Lines.Length);
        Assert.Equal(10010f, m_Layout.Lines[0].Width);
    }

    [Fact]
    public void AWordSplitOverStylesMovesToTheNextLineAsAWhole()
    {
        // "ab" bold (24) and "cd" (20) form one word of 44; with " ef" the line would be 74
        const string text = "<b>ab</b>cd ef";

        Build(text, 50);

        Assert.Equal(["abcd", "ef"], LineTexts(text));
        var first = m_Layout.SegmentsOf(m_Layout.Lines[0]);
        Assert.Equal([(0f, 24f, true), (24f, 20f, false)], Placement(first));
        Assert.Equal(44f, m_Layout.Lines[0].Width);
    }

    [Fact]
    public void SegmentsOfOneStyleJoinAndEachKeepsItsColour()
    {
        const string text = "<color=#FF0000>red</color> and blue";

        Build(text, float.PositiveInfinity);

        var segments = m_Layout.SegmentsOf(m_Layout.Lines[0]).ToArray();
        Assert.Equal(["red", " and blue"], segments.Select(s => text[s.Start..s.End]));
        Assert.Equal([(0f, 30f, false), (30f, 90f, false)], Placement(segments));
        Assert.NotNull(segments[0].Color);
        Assert.Null(segments[1].Color);
    }

    private void Build(string text, float wrapWidth) =>
        m_Layout.Build(text, RichText.Parse(text), boldAll: false, new FixedWidthMeasurer(), 10f, wrapWidth);

    private string[] LineTexts(string text)
    {
        var lines = new List<string>();
        foreach (var line in m_Layout.Lines)
        {
            var characters = "";
            foreach (var segment in m_Layout.SegmentsOf(line)) characters += text[segment.Start..segment.End];
            lines.Add(characters);
        }
        return lines.ToArray();
    }

    private static (float X, float Width, bool Bold)[] Placement(ReadOnlySpan<TextSegment> segments)
    {
        var placement = new List<(float, float, bool)>();
        foreach (var segment in segments) placement.Add((segment.X, segment.Width, segment.Bold));
        return placement.ToArray();
    }
}
