using System.Globalization;
using Driftwood.Engine.Rendering;

namespace Driftwood.Engine.UI;

/// <summary>
/// Splits a text with the tags &lt;color=#RRGGBB&gt; (or #RRGGBBAA), &lt;/color&gt;, &lt;b&gt; and
/// &lt;/b&gt; into styled runs. Tags nest; a closing tag without its opening one, or anything
/// else between angle brackets, is plain text; an opening tag never closed lasts to the end.
/// </summary>
public static class RichText
{
    private const string BOLD_OPEN = "<b>";
    private const string BOLD_CLOSE = "</b>";
    private const string COLOR_OPEN = "<color=#";
    private const string COLOR_CLOSE = "</color>";

    public static List<TextRun> Parse(string text)
    {
        var runs = new List<TextRun>();
        Parse(text, runs);
        return runs;
    }

    /// <summary>Fills <paramref name="into"/> with the runs of the text, in order; empty runs are left out.</summary>
    public static void Parse(string text, List<TextRun> into)
    {
        into.Clear();
        List<Color>? colors = null;
        var bold = 0;
        var runStart = 0;
        var at = 0;
        while ((at = text.IndexOf('<', at)) >= 0)
        {
            var (colorBefore, boldBefore) = (Top(colors), bold > 0);
            var tagLength = ReadTag(text.AsSpan(at), ref colors, ref bold);
            if (tagLength == 0)
            {
                at++;
                continue;
            }
            Add(into, runStart, at - runStart, colorBefore, boldBefore);
            at += tagLength;
            runStart = at;
        }
        Add(into, runStart, text.Length - runStart, Top(colors), bold > 0);
    }

    // The length of the tag at the start of `rest` (0: not a tag), applied to the style.
    private static int ReadTag(ReadOnlySpan<char> rest, ref List<Color>? colors, ref int bold)
    {
        if (rest.StartsWith(BOLD_OPEN, StringComparison.OrdinalIgnoreCase))
        {
            bold++;
            return BOLD_OPEN.Length;
        }
        if (bold > 0 && rest.StartsWith(BOLD_CLOSE, StringComparison.OrdinalIgnoreCase))
        {
            bold--;
            return BOLD_CLOSE.Length;
        }
        if (colors is { Count: > 0 } && rest.StartsWith(COLOR_CLOSE, StringComparison.OrdinalIgnoreCase))
        {
            colors.RemoveAt(colors.Count - 1);
            return COLOR_CLOSE.Length;
        }
        return ReadColorOpen(rest, ref colors);
    }

    private static int ReadColorOpen(ReadOnlySpan<char> rest, ref List<Color>? colors)
    {
        if (!rest.StartsWith(COLOR_OPEN, StringComparison.OrdinalIgnoreCase)) return 0;
        var hex = rest[COLOR_OPEN.Length..];
        var end = hex.IndexOf('>');
        if (end < 0 || !TryParseHex(hex[..end], out var color)) return 0;
        (colors ??= new List<Color>()).Add(color);
        return COLOR_OPEN.Length + end + 1;
    }

    private static bool TryParseHex(ReadOnlySpan<char> hex, out Color color)
    {
        color = default;
        if (hex.Length is not (6 or 8)) return false;
        if (!uint.TryParse(hex, NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out var value)) return false;
        if (hex.Length == 6) value = value << 8 | 0xFF;
        color = Color.FromBytes((byte)(value >> 24), (byte)(value >> 16), (byte)(value >> 8), (byte)value);
        return true;
    }

    private static Color? Top(List<Color>? colors) => colors is { Count: > 0 } ? colors[^1] : null;

    // Neighbouring runs of one style merge, so an angle bracket shown as text does not split its run.
    private static void Add(List<TextRun> into, int start, int length, Color? color, bool bold)
    {
        if (length <= 0) return;
        if (into.Count > 0 && into[^1] is var last && last.End == start && last.Color == color && last.Bold == bold)
        {
            into[^1] = last with { Length = last.Length + length };
            return;
        }
        into.Add(new TextRun(start, length, color, bold));
    }
}
