using System.Numerics;
using Driftwood.Engine.UI;
using Driftwood.Rendering;
using Raylib_cs;

namespace Driftwood.Text;

// Draws a text field into its rectangle: lines split at '\n', each placed by the alignment, with
// a dark outline under the letters when asked, and bold from the bold face (or struck twice).
public sealed class TextPainter
{
    private const float LineHeight = 1.2f;
    private const float OutlineOpacity = 0.8f;

    private static readonly Vector2[] OutlineDirections =
        [new(-1, -1), new(0, -1), new(1, -1), new(-1, 0), new(1, 0), new(-1, 1), new(0, 1), new(1, 1)];

    private readonly FontLibrary fonts;

    public TextPainter(FontLibrary fonts) => this.fonts = fonts;

    public void Draw(TextField field, Rectangle rect, float scale)
    {
        var text = field.Text;
        var size = field.FontSize * scale;
        if (text.Length == 0 || size < 1f || field.Color.A <= 0f) return;
        fonts.Require(text);
        var face = field.Bold && fonts.Bold is { } bold ? bold : fonts.Regular;
        var strikeTwice = field.Bold && fonts.Bold is null;
        var color = ColorConversion.ToRaylib(field.Color);
        var outline = field.Outline ? new Color((byte)0, (byte)0, (byte)0, (byte)(color.A * OutlineOpacity)) : Color.Blank;
        var (alongX, alongY) = Placement(field.Alignment);
        var lineHeight = size * LineHeight;
        var y = rect.Y + (rect.Height - (size + (CountLines(text) - 1) * lineHeight)) * alongY;
        var rest = text.AsSpan();
        while (true)
        {
            var end = rest.IndexOf('\n');
            var line = (end < 0 ? rest : rest[..end]).TrimEnd('\r');
            var x = rect.X + (rect.Width - face.Measure(line, size)) * alongX;
            var origin = new Vector2(MathF.Round(x), MathF.Round(y));
            if (field.Outline) DrawOutline(face, line, origin, size, outline);
            face.DrawLine(line, origin, size, color);
            if (strikeTwice) face.DrawLine(line, origin + Vector2.UnitX, size, color);
            if (end < 0) break;
            rest = rest[(end + 1)..];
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

    private static int CountLines(string text) => text.AsSpan().Count('\n') + 1;

    // One or two pixels all around, thicker for larger text.
    private static void DrawOutline(FontFace face, ReadOnlySpan<char> line, Vector2 origin, float size, Color outline)
    {
        var width = Math.Clamp(MathF.Round(size / 24f), 1f, 2f);
        foreach (var direction in OutlineDirections) face.DrawLine(line, origin + direction * width, size, outline);
    }
}
