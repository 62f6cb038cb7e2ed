using System.Globalization;
using System.Text;
using Driftwood.Text.Bidi;

namespace Driftwood.Tests.Text;

// The bidirectional algorithm against the reference file of its levels and visual orders, every
// line of it in one test that lists the cases that fail. The file comes with the Debian package
// unicode-data, which the CI script installs.
public sealed class BidiReferenceTests
{
    private const string REFERENCE_FILE = "/usr/share/unicode/BidiCharacterTest.txt";
    private const int MAX_REPORTED = 20;

    [Fact]
    public void EveryCaseOfTheReferenceFileGetsItsLevelsAndItsOrder()
    {
        if (!File.Exists(REFERENCE_FILE))
        {
            Assert.True(Environment.GetEnvironmentVariable("CI") is null, $"{REFERENCE_FILE} is missing on the CI machine");
            return;
        }
        var failures = new List<string>();
        var cases = 0;
        foreach (var line in File.ReadLines(REFERENCE_FILE))
        {
            if (line.Length == 0 || line[0] == '#') continue;
            cases++;
            if (Check(line) is { } failure) failures.Add(failure);
        }
        Assert.True(cases > 0, "the reference file has no cases");
        Assert.True(failures.Count == 0,
            $"{failures.Count} of {cases} cases fail:\n" + string.Join("\n", failures.Take(MAX_REPORTED)));
    }

    [Theory]
    [InlineData("abc 123 \u05D0\u05D1\u05D2", 0, "0 1 2 3 4 5 6 7 10 9 8")]
    [InlineData("\u0627\u0644\u0639\u0628 123", 1, "5 6 7 4 3 2 1 0")]
    [InlineData("\u0627\u0644\u0639\u0628 ON", BidiParagraph.AUTO, "5 6 4 3 2 1 0")]
    public void MixedTextIsShownInReadingOrder(string text, int direction, string expectedOrder)
    {
        var codepoints = text.EnumerateRunes().Select(r => r.Value).ToArray();
        var paragraph = new BidiParagraph(codepoints, direction);

        var order = BidiParagraph.VisualOrder(paragraph.LineLevels(0, codepoints.Length));

        Assert.Equal(expectedOrder, string.Join(" ", order));
    }

    private static string? Check(string line)
    {
        var fields = line.Split(';');
        var codepoints = fields[0].Split(' ', StringSplitOptions.RemoveEmptyEntries)
            .Select(c => int.Parse(c, NumberStyles.HexNumber, CultureInfo.InvariantCulture)).ToArray();
        var direction = int.Parse(fields[1], CultureInfo.InvariantCulture);
        var paragraph = new BidiParagraph(codepoints, direction == 2 ? BidiParagraph.AUTO : direction);
        var levels = paragraph.LineLevels(0, codepoints.Length);
        var actualLevels = string.Join(" ", levels.Select(l => l == BidiParagraph.REMOVED ? "x" : l.ToString(CultureInfo.InvariantCulture)));
        var actualOrder = string.Join(" ", BidiParagraph.VisualOrder(levels));
        if (paragraph.Level.ToString(CultureInfo.InvariantCulture) == fields[2] && actualLevels == fields[3] && actualOrder == fields[4].Trim())
            return null;
        return new StringBuilder(line).Append(" => ").Append(paragraph.Level).Append(';').Append(actualLevels).Append(';').Append(actualOrder).ToString();
    }
}
