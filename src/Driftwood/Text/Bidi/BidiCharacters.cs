namespace Driftwood.Text.Bidi;

// The character data the algorithm reads: bidirectional classes and paired brackets.
public static class BidiCharacters
{
    public static BidiClass ClassOf(int codepoint)
    {
        var starts = BidiTables.RANGE_STARTS;
        var at = starts.BinarySearch(codepoint);
        if (at < 0) at = ~at - 1;
        return at < 0 ? BidiClass.L : (BidiClass)BidiTables.RANGE_CLASSES[at];
    }

    // The closing bracket of an opening one, or -1.
    public static int ClosingOf(int codepoint)
    {
        var at = BidiTables.OPENING_BRACKETS.BinarySearch(Canonical(codepoint));
        return at < 0 ? -1 : BidiTables.CLOSING_BRACKETS[at];
    }

    public static bool IsClosing(int codepoint) => BidiTables.CLOSING_BRACKETS.Contains(Canonical(codepoint));

    // The angle brackets U+2329 and U+232A are canonically the same as U+3008 and U+3009.
    public static int Canonical(int codepoint) => codepoint switch
    {
        0x2329 => 0x3008,
        0x232A => 0x3009,
        _ => codepoint,
    };
}
