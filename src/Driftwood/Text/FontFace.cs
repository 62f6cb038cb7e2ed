using System.Numerics;
using System.Text;
using Raylib_cs;

namespace Driftwood.Text;

// A loaded raylib font with its own glyph lookup (raylib searches its glyph list one by one for
// every character drawn). Glyphs are drawn the way raylib's DrawTextCodepoint draws them.
public sealed unsafe class FontFace
{
    private const int FALLBACK_CODEPOINT = '?';

    private readonly Dictionary<int, int> m_GlyphIndex = [];
    private readonly int m_FallbackIndex;

    public FontFace(Font font, bool isBuiltIn)
    {
        Font = font;
        IsBuiltIn = isBuiltIn;
        for (var i = 0; i < font.GlyphCount; i++) m_GlyphIndex.TryAdd(font.Glyphs[i].Value, i);
        m_FallbackIndex = m_GlyphIndex.GetValueOrDefault(FALLBACK_CODEPOINT);
    }

    public Font Font { get; }

    // Raylib's own font is kept by raylib and never unloaded here.
    public bool IsBuiltIn { get; }

    // The built-in font is tight at its 10 px, so raylib spaces it by a tenth of the size.
    public float Spacing(float size) => IsBuiltIn ? size / Font.BaseSize : 0f;

    public float Measure(ReadOnlySpan<char> line, float size)
    {
        var width = 0f;
        foreach (var rune in line.EnumerateRunes()) width += Advance(IndexOf(rune.Value), size);
        return width;
    }

    public void DrawLine(ReadOnlySpan<char> line, Vector2 origin, float size, Color tint)
    {
        var position = origin;
        foreach (var rune in line.EnumerateRunes())
        {
            var index = IndexOf(rune.Value);
            if (!Rune.IsWhiteSpace(rune)) DrawGlyph(index, position, size, tint);
            position.X += Advance(index, size);
        }
    }

    private int IndexOf(int codepoint) => m_GlyphIndex.TryGetValue(codepoint, out var index) ? index : m_FallbackIndex;

    private float Advance(int index, float size)
    {
        var advance = Font.Glyphs[index].AdvanceX;
        return (advance != 0 ? advance : Font.Recs[index].Width) * size / Font.BaseSize + Spacing(size);
    }

    private void DrawGlyph(int index, Vector2 position, float size, Color tint)
    {
        var glyph = Font.Glyphs[index];
        var rec = Font.Recs[index];
        var scale = size / Font.BaseSize;
        float padding = Font.GlyphPadding;
        var source = new Rectangle(rec.X - padding, rec.Y - padding, rec.Width + 2 * padding, rec.Height + 2 * padding);
        var target = new Rectangle(
            position.X + (glyph.OffsetX - padding) * scale,
            position.Y + (glyph.OffsetY - padding) * scale,
            source.Width * scale,
            source.Height * scale);
        Raylib.DrawTexturePro(Font.Texture, source, target, Vector2.Zero, 0f, tint);
    }
}
