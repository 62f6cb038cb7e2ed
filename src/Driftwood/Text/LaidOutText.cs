using System.Runtime.InteropServices;
using Driftwood.Engine.UI;

namespace Driftwood.Text;

// One text field shaped into lines of glyphs, kept until what they were made from changes: the
// text, the font size, the rectangle, bold, or the shaper. Everything is in reference pixels, so
// a window of another size draws the same glyphs scaled. A text too large for its rectangle is
// made smaller, down to a fraction of its size; what still does not fit is cut with an ellipsis.
public sealed class LaidOutText
{
    public const float LINE_HEIGHT = 1.2f;
    public const float SMALLEST_FIT = 0.5f;

    private const float SHRINK_STEP = 0.9f;
    private const float FIT_TOLERANCE = 0.01f;
    private const int ELLIPSIS = 0x2026;

    private readonly TextLayout m_Layout = new();
    private readonly List<PlacedGlyph> m_Glyphs = [];
    private readonly List<PlacedLine> m_Lines = [];
    private string? m_Text;
    private bool m_Bold;
    private bool m_Wrap;
    private float m_FontSize;
    private float m_Width;
    private float m_Height;
    private TextShaper? m_Shaper;

    // The size the text is drawn at, after fitting.
    public float Size { get; private set; }

    public ReadOnlySpan<PlacedLine> Lines => CollectionsMarshal.AsSpan(m_Lines);

    public ReadOnlySpan<PlacedGlyph> GlyphsOf(in PlacedLine line) =>
        CollectionsMarshal.AsSpan(m_Glyphs).Slice(line.FirstGlyph, line.GlyphCount);

    public float Height => Size + (m_Lines.Count - 1) * Size * LINE_HEIGHT;

    // Returns true when the text had to be shaped again.
    public bool Refresh(TextField field, float width, float height, TextShaper shaper, bool rightToLeft)
    {
        if (ReferenceEquals(m_Text, field.Text) && m_Bold == field.Bold && m_Wrap == field.WrapText && m_FontSize == field.FontSize
            && m_Width == width && m_Height == height && m_Shaper == shaper) return false;
        (m_Text, m_Bold, m_Wrap, m_FontSize, m_Width, m_Height, m_Shaper) = (field.Text, field.Bold, field.WrapText, field.FontSize, width, height, shaper);
        Fit(field, new FontMeasurer(shaper), rightToLeft ? 1 : 0);
        return true;
    }

    private void Fit(TextField field, FontMeasurer measurer, int fallbackLevel)
    {
        var smallest = field.FontSize * SMALLEST_FIT;
        var size = field.FontSize;
        Shape(field, measurer, fallbackLevel, size);
        while (!Fits() && size > smallest)
        {
            // widths grow with the size, so one step gets an unwrapped line to fit
            var ratio = field.WrapText ? SHRINK_STEP : MathF.Min(SHRINK_STEP, m_Width / Widest());
            size = MathF.Max(smallest, size * ratio);
            Shape(field, measurer, fallbackLevel, size);
        }
        if (!Fits()) Cut();
    }

    private void Shape(TextField field, FontMeasurer measurer, int fallbackLevel, float size)
    {
        Size = size;
        m_Layout.Build(field.Text, field.Runs, field.Bold, measurer, size, field.WrapText ? m_Width : float.PositiveInfinity);
        m_Glyphs.Clear();
        m_Lines.Clear();
        foreach (ref readonly var line in m_Layout.Lines)
            m_Lines.Add(m_Shaper!.ShapeLine(field.Text, m_Layout.SegmentsOf(line), fallbackLevel, size, m_Glyphs));
    }

    private bool Fits() => Widest() <= m_Width + FIT_TOLERANCE && (m_Lines.Count <= 1 || Height <= m_Height + FIT_TOLERANCE);

    private float Widest()
    {
        var widest = 0f;
        foreach (var line in m_Lines) widest = MathF.Max(widest, line.Width);
        return widest;
    }

    // Keeps the lines that fit in the height (one at least), and ends each line too wide, and the
    // last one kept if lines were dropped, with an ellipsis.
    private void Cut()
    {
        var keep = 1;
        while (keep < m_Lines.Count && Size + keep * Size * LINE_HEIGHT <= m_Height + FIT_TOLERANCE) keep++;
        var dropped = keep < m_Lines.Count;
        m_Lines.RemoveRange(keep, m_Lines.Count - keep);
        for (var i = 0; i < m_Lines.Count; i++)
            if (m_Lines[i].Width > m_Width + FIT_TOLERANCE || (dropped && i == keep - 1)) m_Lines[i] = Ellipsize(m_Lines[i]);
    }

    // Drops glyphs from the line's end (its right in a left-to-right line, its left in a
    // right-to-left one) until an ellipsis fits after them; the line's glyphs move to the list's end.
    private PlacedLine Ellipsize(PlacedLine line)
    {
        var shaper = m_Shaper!;
        var dots = shaper.Regular.Primary;
        var dotsGlyph = dots.Font.TryGetGlyph(ELLIPSIS, out var glyph) ? glyph : 0u;
        var dotsWidth = dots.Font.GetHorizontalGlyphAdvance(dotsGlyph) * Size * shaper.Regular.EmPerHeight / dots.UnitsPerEm;
        var room = m_Width - dotsWidth;
        var first = m_Glyphs.Count;
        var glyphs = m_Glyphs.GetRange(line.FirstGlyph, line.GlyphCount);
        var style = glyphs.Count > 0 ? glyphs[line.RightToLeft ? 0 : ^1] : default;
        if (line.RightToLeft)
        {
            var cut = line.Width - room;
            m_Glyphs.Add(new PlacedGlyph(dots, dotsGlyph, 0f, 0f, dotsWidth, style.Color, style.Bold));
            foreach (var g in glyphs)
                if (g.X >= cut - FIT_TOLERANCE) m_Glyphs.Add(g with { X = g.X - cut + dotsWidth });
        }
        else
        {
            var end = 0f;
            foreach (var g in glyphs)
                if (g.X + g.Advance <= room + FIT_TOLERANCE)
                {
                    m_Glyphs.Add(g);
                    end = MathF.Max(end, g.X + g.Advance);
                }
            m_Glyphs.Add(new PlacedGlyph(dots, dotsGlyph, end, 0f, dotsWidth, style.Color, style.Bold));
        }
        var width = 0f;
        for (var i = first; i < m_Glyphs.Count; i++) width = MathF.Max(width, m_Glyphs[i].X + m_Glyphs[i].Advance);
        return line with { FirstGlyph = first, GlyphCount = m_Glyphs.Count - first, Width = width };
    }
}
