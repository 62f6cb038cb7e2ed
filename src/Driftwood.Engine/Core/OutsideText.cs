using System.Globalization;
using System.Text;

namespace Driftwood.Engine.Core;

/// <summary>
/// Text from outside the program (a command line, a file) as an error line may echo it: quoted,
/// cut to a length a terminal shows on one line, with anything that would act on the terminal
/// or hide itself (control and format characters, lone surrogates) written as an escape.
/// </summary>
public static class OutsideText
{
    public const int MAX_QUOTED_CHARACTERS = 80;

    public static string Quote(string text)
    {
        var end = Math.Min(text.Length, MAX_QUOTED_CHARACTERS);
        // never cut between the two halves of a character
        if (end < text.Length && char.IsSurrogatePair(text[end - 1], text[end])) end--;
        var quoted = new StringBuilder(end + 8).Append('"');
        for (var i = 0; i < end; i++)
        {
            var c = text[i];
            if (i + 1 < end && char.IsSurrogatePair(c, text[i + 1])) quoted.Append(c).Append(text[++i]);
            else if (c is '"' or '\\') quoted.Append('\\').Append(c);
            else if (NeedsEscape(c)) quoted.Append(c <= 0xFF ? $"\\x{(int)c:X2}" : $"\\u{(int)c:X4}");
            else quoted.Append(c);
        }
        quoted.Append('"');
        if (end < text.Length) quoted.Append("...");
        return quoted.ToString();
    }

    private static bool NeedsEscape(char c) =>
        char.IsControl(c)
        || char.IsSurrogate(c)
        || CharUnicodeInfo.GetUnicodeCategory(c) is UnicodeCategory.Format or UnicodeCategory.LineSeparator or UnicodeCategory.ParagraphSeparator;
}
