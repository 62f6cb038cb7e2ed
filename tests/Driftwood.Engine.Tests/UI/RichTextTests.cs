using System.Globalization;
using Driftwood.Engine.Rendering;
using Driftwood.Engine.UI;

namespace Driftwood.Engine.Tests.UI;

public sealed class RichTextTests
{
    // Runs written as "text" plain, "text{b}" bold, "text{FF0000FF}" coloured, joined by " | ".
    [Theory]
    [InlineData("plain", "plain")]
    [InlineData("", "")]
    [InlineData("<b>bold</b> rest", "bold{b} |  rest")]
    [InlineData("<B>shout</B>", "shout{b}")]
    [InlineData("<color=#FF0000>red</color>!", "red{FF0000FF} | !")]
    [InlineData("<color=#00ff0080>half</color>", "half{00FF0080}")]
    [InlineData("<color=#FF0000>r<b>rb<color=#0000FF>bb</color>rb</b>r</color>",
        "r{FF0000FF} | rb{FF0000FF,b} | bb{0000FFFF,b} | rb{FF0000FF,b} | r{FF0000FF}")]
    // tags of the two kinds close independently
    [InlineData("<b><color=#FF0000>x</b>y</color>z", "x{FF0000FF,b} | y{FF0000FF} | z")]
    [InlineData("<b>never closed", "never closed{b}")]
    [InlineData("<b></b>x<b>", "x")]
    // malformed or unknown tags stay in the text
    [InlineData("a < b > c", "a < b > c")]
    [InlineData("</b>x</color>", "</b>x</color>")]
    [InlineData("<color=#GG0000>x</color>", "<color=#GG0000>x</color>")]
    [InlineData("<color=#FFF>x", "<color=#FFF>x")]
    [InlineData("<color=#FF0000 x", "<color=#FF0000 x")]
    [InlineData("<i>x</i>", "<i>x</i>")]
    [InlineData("2<3 <b>and</b> 4>1", "2<3  | and{b} |  4>1")]
    public void TagsSplitTheTextIntoStyledRuns(string text, string expected)
    {
        Assert.Equal(expected, Describe(text, RichText.Parse(text)));
    }

    [Fact]
    public void ATextFieldsRunsFollowEachChangeOfItsText()
    {
        var field = new TextField { Text = "<b>a</b>" };
        Assert.Equal("a{b}", Describe(field.Text, field.Runs));

        field.Text = "<color=#102030>c</color>";
        Assert.Equal("c{102030FF}", Describe(field.Text, field.Runs));
    }

    private static string Describe(string text, IReadOnlyList<TextRun> runs) =>
        string.Join(" | ", runs.Select(run => run.Of(text).ToString() + Style(run)));

    private static string Style(TextRun run)
    {
        var parts = new List<string>();
        if (run.Color is { } color) parts.Add(Hex(color));
        if (run.Bold) parts.Add("b");
        return parts.Count == 0 ? "" : "{" + string.Join(",", parts) + "}";
    }

    private static string Hex(Color color) => string.Concat(
        new[] { color.R, color.G, color.B, color.A }.Select(c => ((int)MathF.Round(c * 255f)).ToString("X2", CultureInfo.InvariantCulture)));
}
