using System.Numerics;
using System.Runtime.CompilerServices;
using Driftwood.Engine.UI;
using Driftwood.Rendering;
using Raylib_cs;

namespace Driftwood.Text;

// Draws a text field into its rectangle: the engine lays the styled runs out in lines (kept per
// field until the text, size or width changes), each line placed by the alignment, with a dark
// outline under the letters when asked, and bold from the bold face (or struck twice).
public sealed class TextPainter
{
    private const float LINE_HEIGHT = 1.2f;
    private const float OUTLINE_OPACITY = 0.8f;

    private static readonly Vector2[] s_OutlineDirections =
        [new(-1, -1), new(0, -1), new(1, -1), new(-1, 0), new(1, 0), new(-1, 1), new(0, 1), new(1, 1)];

    private readonly FontLibrary m_Fonts;
    private readonly FontMeasurer m_Measurer;
    private readonly ConditionalWeakTable<TextField, LaidOutText> m_LaidOut = new();

    public TextPainter(FontLibrary fonts)
    {
        m_Fonts = fonts;
        m_Measurer = new FontMeasurer(fonts);
    }

    public void Draw(TextField field, Rectangle rect, float scale, float opacity)
    {
        var size = field.FontSize * scale;
        if (field.Text.Length == 0 || size < 1f || field.Color.A * opacity <= 0f) return;
        var layout = LayoutOf(field, size, field.WrapText ? rect.Width : float.PositiveInfinity);
        var (alongX, alongY) = Placement(field.Alignment);
        var lines = layout.Lines;
        var lineHeight = size * LINE_HEIGHT;
        var y = rect.Y + (rect.Height - (size + (lines.Length - 1) * lineHeight)) * alongY;
        foreach (ref readonly var line in lines)
        {
            var x = rect.X + (rect.Width - line.Width) * alongX;
            var origin = new Vector2(MathF.Round(x), MathF.Round(y));
            var segments = layout.SegmentsOf(line);
            if (field.Outline)
                foreach (ref readonly var segment in segments) DrawOutline(field, segment, origin, size, opacity);
            foreach (ref readonly var segment in segments) DrawSegment(field, segment, origin, size, opacity);
            y += lineHeight;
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

    private TextLayout LayoutOf(TextField field, float size, float wrapWidth)
    {
        if (!m_LaidOut.TryGetValue(field, out var text))
        {
            text = new LaidOutText();
            m_LaidOut.Add(field, text);
        }
        if (text.Refresh(field, size, wrapWidth, m_Fonts, m_Measurer)) m_Fonts.Require(field.Text);
        return text.Layout;
    }

    private void DrawSegment(TextField field, in TextSegment segment, Vector2 origin, float size, float opacity)
    {
        var face = m_Measurer.FaceFor(segment.Bold);
        var characters = field.Text.AsSpan(segment.Start, segment.Length);
        var at = origin + new Vector2(segment.X, 0f);
        var color = ColorConversion.ToRaylib(ColorOf(field, segment), opacity);
        face.DrawLine(characters, at, size, color);
        if (segment.Bold && m_Fonts.Bold is null) face.DrawLine(characters, at + Vector2.UnitX, size, color);
    }

    // One or two pixels all around, thicker for larger text.
    private void DrawOutline(TextField field, in TextSegment segment, Vector2 origin, float size, float opacity)
    {
        var face = m_Measurer.FaceFor(segment.Bold);
        var characters = field.Text.AsSpan(segment.Start, segment.Length);
        var at = origin + new Vector2(segment.X, 0f);
        var outline = new Color((byte)0, (byte)0, (byte)0, ColorConversion.ToByte(ColorOf(field, segment).A * opacity * OUTLINE_OPACITY));
        var width = Math.Clamp(MathF.Round(size / 24f), 1f, 2f);
        foreach (var direction in s_OutlineDirections) face.DrawLine(characters, at + direction * width, size, outline);
    }

    // A run's own colour keeps the field's transparency.
    private static Engine.Rendering.Color ColorOf(TextField field, in TextSegment segment) =>
        segment.Color is { } color ? color with { A = color.A * field.Color.A } : field.Color;
}
