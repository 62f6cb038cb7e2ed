using System.Numerics;
using System.Runtime.CompilerServices;
using Driftwood.Engine.UI;
using Driftwood.Rendering;
using Raylib_cs;

namespace Driftwood.Text;

// Draws a text field into its rectangle: its shaped lines (kept per field until the text, size
// or rectangle changes), each placed by the alignment (mirrored in a right-to-left language),
// with a dark outline under the letters when asked, and bold from the bold faces (or struck
// twice). Glyphs come from the atlas at the pixel size they are drawn at (large ones on a ladder of sizes).
public sealed class TextPainter
{
    private const float OUTLINE_OPACITY = 0.8f;

    private static readonly Vector2[] s_OutlineDirections =
        [new(-1, -1), new(0, -1), new(1, -1), new(-1, 0), new(1, 0), new(-1, 1), new(0, 1), new(1, 1)];

    private readonly FontLibrary m_Fonts;
    private readonly ConditionalWeakTable<TextField, LaidOutText> m_LaidOut = new();

    public TextPainter(FontLibrary fonts) => m_Fonts = fonts;

    // The scale includes a zoom under way (a widget popping or bumping): the glyphs are
    // rasterized at the size without it and only their quads follow it, so that an animation
    // does not fill the atlas with a size per frame.
    public void Draw(TextField field, Rectangle rect, float scale, float opacity, float zoom = 1f)
    {
        if (m_Fonts.Shaper is not { } shaper || field.Text.Length == 0 || scale <= 0f || field.Color.A * opacity <= 0f) return;
        var text = LaidOut(field, rect, scale, shaper);
        var size = text.Size * scale;
        if (size < 1f) return;
        var (alongX, alongY) = Placement(Mirrored(field.Alignment, m_Fonts.RightToLeft));
        var pixelSize = RasterSize.For(size / zoom * shaper.Regular.EmPerHeight);
        var glyphScale = size * shaper.Regular.EmPerHeight / pixelSize;
        var lineHeight = size * LaidOutText.LINE_HEIGHT;
        var top = rect.Y + (rect.Height - text.Height * scale) * alongY;
        var baseline = MathF.Round(top + size * shaper.Regular.AscentPerHeight);
        var fakeBold = shaper.Bold is null;
        foreach (ref readonly var line in text.Lines)
        {
            var origin = new Vector2(MathF.Round(rect.X + (rect.Width - line.Width * scale) * alongX), baseline);
            var glyphs = text.GlyphsOf(line);
            if (field.Outline) DrawOutline(field, glyphs, origin, scale, pixelSize, glyphScale, size, opacity);
            foreach (ref readonly var glyph in glyphs)
            {
                var color = ColorConversion.ToRaylib(ColorOf(field, glyph.Color), opacity);
                DrawGlyph(glyph, origin, scale, pixelSize, glyphScale, color);
                if (glyph.Bold && fakeBold) DrawGlyph(glyph, origin + Vector2.UnitX, scale, pixelSize, glyphScale, color);
            }
            baseline += MathF.Round(lineHeight);
        }
    }

    // Where the block sits in its rectangle, as fractions of the free space (left/top is 0).
    public static (float AlongX, float AlongY) Placement(TextAlignment alignment) => alignment switch
    {
        TextAlignment.TopLeft => (0f, 0f),
        TextAlignment.Top => (0.5f, 0f),
        TextAlignment.TopRight => (1f, 0f),
        TextAlignment.Left => (0f, 0.5f),
        TextAlignment.Center => (0.5f, 0.5f),
        TextAlignment.Right => (1f, 0.5f),
        TextAlignment.BottomLeft => (0f, 1f),
        TextAlignment.Bottom => (0.5f, 1f),
        TextAlignment.BottomRight => (1f, 1f),
        _ => (0.5f, 0.5f),
    };

    // A right-to-left language reads from the right, so a text set at the left goes to the right.
    public static TextAlignment Mirrored(TextAlignment alignment, bool rightToLeft) => !rightToLeft ? alignment : alignment switch
    {
        TextAlignment.TopLeft => TextAlignment.TopRight,
        TextAlignment.TopRight => TextAlignment.TopLeft,
        TextAlignment.Left => TextAlignment.Right,
        TextAlignment.Right => TextAlignment.Left,
        TextAlignment.BottomLeft => TextAlignment.BottomRight,
        TextAlignment.BottomRight => TextAlignment.BottomLeft,
        _ => alignment,
    };

    private LaidOutText LaidOut(TextField field, Rectangle rect, float scale, TextShaper shaper)
    {
        if (!m_LaidOut.TryGetValue(field, out var text))
        {
            text = new LaidOutText();
            m_LaidOut.Add(field, text);
        }
        text.Refresh(field, rect.Width / scale, rect.Height / scale, shaper, m_Fonts.RightToLeft);
        return text;
    }

    private void DrawGlyph(in PlacedGlyph glyph, Vector2 origin, float scale, int pixelSize, float glyphScale, Color tint)
    {
        var placed = m_Fonts.Atlas.Get(glyph.Face, glyph.Glyph, pixelSize);
        if (placed.IsBlank) return;
        var pen = new Vector2(MathF.Round(origin.X + glyph.X * scale), MathF.Round(origin.Y + glyph.Y * scale));
        var target = new Rectangle(pen.X + placed.Left * glyphScale, pen.Y + placed.Top * glyphScale,
            placed.Source.Width * glyphScale, placed.Source.Height * glyphScale);
        Raylib.DrawTexturePro(placed.Texture, placed.Source, target, Vector2.Zero, 0f, tint);
    }

    // One or two pixels all around, thicker for larger text.
    private void DrawOutline(TextField field, ReadOnlySpan<PlacedGlyph> glyphs, Vector2 origin, float scale, int pixelSize, float glyphScale, float size, float opacity)
    {
        var width = Math.Clamp(MathF.Round(size / 24f), 1f, 2f);
        foreach (ref readonly var glyph in glyphs)
        {
            var outline = new Color((byte)0, (byte)0, (byte)0, ColorConversion.ToByte(ColorOf(field, glyph.Color).A * opacity * OUTLINE_OPACITY));
            foreach (var direction in s_OutlineDirections) DrawGlyph(glyph, origin + direction * width, scale, pixelSize, glyphScale, outline);
        }
    }

    // A run's own colour keeps the field's transparency.
    private static Engine.Rendering.Color ColorOf(TextField field, Engine.Rendering.Color? color) =>
        color is { } own ? own with { A = own.A * field.Color.A } : field.Color;
}
