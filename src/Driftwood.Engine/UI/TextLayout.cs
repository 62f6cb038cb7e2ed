using System.Runtime.InteropServices;

namespace Driftwood.Engine.UI;

/// <summary>
/// Breaks styled runs into lines: at every '\n', and, with a wrap width, before a word that
/// would overflow the line (the spaces at the break are dropped). A word wider than a whole line
/// is broken between characters, which also wraps scripts written without spaces. Reused from
/// text to text without allocating once its lists have grown.
/// </summary>
public sealed class TextLayout
{
    private const float FIT_TOLERANCE = 0.01f;

    private readonly List<TextLine> m_Lines = new();
    private readonly List<TextSegment> m_Segments = new();
    private readonly List<TextSegment> m_Word = new();
    private readonly List<TextSegment> m_Spaces = new();
    private string m_Text = "";
    private ITextMeasurer? m_Measurer;
    private float m_Size;
    private float m_WrapWidth;
    private int m_LineStart;
    private float m_X;
    private bool m_LineHasWord;

    public ReadOnlySpan<TextLine> Lines => CollectionsMarshal.AsSpan(m_Lines);

    public ReadOnlySpan<TextSegment> Segments => CollectionsMarshal.AsSpan(m_Segments);

    public ReadOnlySpan<TextSegment> SegmentsOf(in TextLine line) => Segments.Slice(line.FirstSegment, line.SegmentCount);

    /// <summary>
    /// Lays out <paramref name="runs"/> of <paramref name="text"/> at glyph height
    /// <paramref name="size"/>; <paramref name="boldAll"/> makes every run bold, and a
    /// <paramref name="wrapWidth"/> of infinity breaks lines at '\n' only.
    /// </summary>
    public void Build(string text, IReadOnlyList<TextRun> runs, bool boldAll, ITextMeasurer measurer, float size, float wrapWidth)
    {
        m_Lines.Clear();
        m_Segments.Clear();
        m_Word.Clear();
        m_Spaces.Clear();
        (m_Text, m_Measurer, m_Size, m_WrapWidth) = (text, measurer, size, wrapWidth);
        m_LineStart = 0;
        m_X = 0f;
        m_LineHasWord = false;
        for (var i = 0; i < runs.Count; i++) ReadRun(runs[i], boldAll || runs[i].Bold);
        PlaceWord();
        EndLine();
        m_Measurer = null;
    }

    private void ReadRun(TextRun run, bool bold)
    {
        var at = run.Start;
        while (at < run.End)
        {
            var c = m_Text[at];
            if (c is '\n' or '\r')
            {
                // "\r\n" breaks once
                if (c == '\n')
                {
                    PlaceWord();
                    EndLine();
                }
                at++;
                continue;
            }
            var isSpace = char.IsWhiteSpace(c);
            var end = at + 1;
            while (end < run.End && m_Text[end] is not ('\n' or '\r') && char.IsWhiteSpace(m_Text[end]) == isSpace) end++;
            var piece = Piece(at, end - at, run, bold);
            if (isSpace)
            {
                PlaceWord();
                m_Spaces.Add(piece);
            }
            else
            {
                m_Word.Add(piece);
            }
            at = end;
        }
    }

    private TextSegment Piece(int start, int length, TextRun run, bool bold) =>
        new(start, length, run.Color, bold, 0f, m_Measurer!.Measure(m_Text.AsSpan(start, length), bold, m_Size));

    // The word gathered so far (its pieces may come from several runs) goes onto the line, or the next one.
    private void PlaceWord()
    {
        if (m_Word.Count == 0) return;
        var wordWidth = WidthOf(m_Word);
        if (m_LineHasWord && !Fits(m_X + WidthOf(m_Spaces) + wordWidth)) EndLine();
        foreach (var space in m_Spaces) Emit(space);
        m_Spaces.Clear();
        if (Fits(m_X + wordWidth))
            foreach (var piece in m_Word) Emit(piece);
        else
            foreach (var piece in m_Word) EmitBrokenBetweenCharacters(piece);
        m_Word.Clear();
        m_LineHasWord = true;
    }

    private void EmitBrokenBetweenCharacters(TextSegment piece)
    {
        var at = piece.Start;
        while (at < piece.End)
        {
            var length = char.IsHighSurrogate(m_Text[at]) && at + 1 < piece.End ? 2 : 1;
            var character = piece with { Start = at, Length = length, Width = m_Measurer!.Measure(m_Text.AsSpan(at, length), piece.Bold, m_Size) };
            if (m_X > 0f && !Fits(m_X + character.Width)) EndLine();
            Emit(character);
            at += length;
        }
    }

    // Joins the segment before it on the line when both are of one style and touch in the text.
    private void Emit(TextSegment piece)
    {
        var last = m_Segments.Count - 1;
        if (last >= m_LineStart && m_Segments[last] is var previous && previous.End == piece.Start
            && previous.Color == piece.Color && previous.Bold == piece.Bold)
            m_Segments[last] = previous with { Length = previous.Length + piece.Length, Width = previous.Width + piece.Width };
        else
            m_Segments.Add(piece with { X = m_X });
        m_X += piece.Width;
    }

    private void EndLine()
    {
        m_Lines.Add(new TextLine(m_LineStart, m_Segments.Count - m_LineStart, m_X));
        m_LineStart = m_Segments.Count;
        m_X = 0f;
        m_LineHasWord = false;
        m_Spaces.Clear();
    }

    private bool Fits(float width) => width <= m_WrapWidth + FIT_TOLERANCE;

    private static float WidthOf(List<TextSegment> pieces)
    {
        var width = 0f;
        foreach (var piece in pieces) width += piece.Width;
        return width;
    }
}
