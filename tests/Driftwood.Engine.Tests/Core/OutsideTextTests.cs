using Driftwood.Engine.Core;

namespace Driftwood.Engine.Tests.Core;

public class OutsideTextTests
{
    private static readonly string s_Eighty = new('a', OutsideText.MAX_QUOTED_CHARACTERS);

    public static TheoryData<string, string, string> Texts => new()
    {
        { "plain", "W", "\"W\"" },
        { "empty", "", "\"\"" },
        { "quote and backslash", "a\"b\\c", "\"a\\\"b\\\\c\"" },
        { "terminal controls", "\u0007\u001b[2J\t\r\n\u007f", "\"\\x07\\x1B[2J\\x09\\x0D\\x0A\\x7F\"" },
        { "C1 control", "\u009b31m", "\"\\x9B31m\"" },
        { "hidden characters", "a\u202eb\u200bc\u2028", "\"a\\u202Eb\\u200Bc\\u2028\"" },
        { "lone surrogates", "\ud800x\udc00", "\"\\uD800x\\uDC00\"" },
        { "letters beyond ASCII and a pair", "ação 🌴", "\"ação 🌴\"" },
        { "exactly the limit", s_Eighty, $"\"{s_Eighty}\"" },
        { "one over the limit", s_Eighty + "b", $"\"{s_Eighty}\"..." },
        { "ten megabytes", new string('a', 10 * 1024 * 1024), $"\"{s_Eighty}\"..." },
        { "a pair across the limit", s_Eighty[1..] + "🌴", $"\"{s_Eighty[1..]}\"..." },
        { "a pair just inside the limit", s_Eighty[2..] + "🌴", $"\"{s_Eighty[2..]}🌴\"" },
    };

    [Theory]
    // not enumerated at discovery: serialising the cases would replace the lone surrogates
    [MemberData(nameof(Texts), DisableDiscoveryEnumeration = true)]
    public void QuotingCutsLongTextAndEscapesWhatATerminalWouldActOn(string kind, string text, string expected)
    {
        Assert.Equal((kind, expected), (kind, OutsideText.Quote(text)));
    }
}
