using System.Numerics;
using Driftwood.Engine.Rendering;

namespace Driftwood.Engine.UI;

/// <summary>
/// Paints a <see cref="Sprite"/> in code: filled shapes with anti-aliased edges, laid over each
/// other in the order they are painted. Coordinates are in pixels, y down, with pixel (x, y)
/// covering x..x+1; each shape's coverage of a pixel comes from its distance to the pixel's centre.
/// </summary>
public sealed class SpriteCanvas
{
    private readonly Color[] m_Pixels;

    public SpriteCanvas(int width, int height)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(width);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(height);
        Width = width;
        Height = height;
        m_Pixels = new Color[width * height];
    }

    public int Width { get; }
    public int Height { get; }

    public Color GetPixel(int x, int y) => m_Pixels[y * Width + x];

    public void FillCircle(Vector2 center, float radius, Color color) =>
        Fill(center - new Vector2(radius), center + new Vector2(radius), color, p => Vector2.Distance(p, center) - radius);

    public void FillEllipse(Vector2 center, Vector2 radii, Color color) =>
        Fill(center - radii, center + radii, color, p => EllipseDistance(p - center, radii));

    /// <summary>A ring between radius − thickness/2 and radius + thickness/2.</summary>
    public void StrokeCircle(Vector2 center, float radius, float thickness, Color color)
    {
        var outer = new Vector2(radius + thickness * 0.5f);
        Fill(center - outer, center + outer, color, p => MathF.Abs(Vector2.Distance(p, center) - radius) - thickness * 0.5f);
    }

    public void FillRoundedRectangle(Vector2 min, Vector2 max, float radius, Color color)
    {
        var center = (min + max) * 0.5f;
        var half = (max - min) * 0.5f;
        radius = Math.Clamp(radius, 0f, MathF.Min(half.X, half.Y));
        Fill(min, max, color, p => RoundedBoxDistance(p - center, half, radius));
    }

    /// <summary>A filled polygon, its corners in order either way round.</summary>
    public void FillPolygon(ReadOnlySpan<Vector2> points, Color color)
    {
        if (points.Length < 3) return;
        var corners = points.ToArray();
        var (min, max) = (corners[0], corners[0]);
        foreach (var point in corners) (min, max) = (Vector2.Min(min, point), Vector2.Max(max, point));
        Fill(min, max, color, p => PolygonDistance(p, corners));
    }

    /// <summary>A line with round ends.</summary>
    public void DrawLine(Vector2 from, Vector2 to, float thickness, Color color)
    {
        var half = thickness * 0.5f;
        var reach = new Vector2(half);
        Fill(Vector2.Min(from, to) - reach, Vector2.Max(from, to) + reach, color, p => SegmentDistance(p, from, to) - half);
    }

    /// <summary>Puts a soft band of <paramref name="color"/> of the given width around everything painted so far, behind it.</summary>
    public void Outline(float width, Color color)
    {
        if (width <= 0f) return;
        var reach = (int)MathF.Ceiling(width + 1f);
        var coverage = new float[m_Pixels.Length];
        for (var y = 0; y < Height; y++)
            for (var x = 0; x < Width; x++)
                coverage[y * Width + x] = OutlineCoverage(x, y, reach, width);
        for (var i = 0; i < m_Pixels.Length; i++)
            m_Pixels[i] = Over(m_Pixels[i], color with { A = color.A * coverage[i] });
    }

    public Sprite ToSprite(string name) => new(name, Width, Height, (Color[])m_Pixels.Clone());

    // A painted pixel's edge lies about (alpha - 0.5) beyond its centre, so the band of the given
    // width reaches a pixel whose centre is within width + alpha - 0.5 of it, fading over a pixel.
    private float OutlineCoverage(int x, int y, int reach, float width)
    {
        var strongest = 0f;
        for (var dy = -reach; dy <= reach; dy++)
            for (var dx = -reach; dx <= reach; dx++)
            {
                var (nx, ny) = (x + dx, y + dy);
                if (nx < 0 || ny < 0 || nx >= Width || ny >= Height) continue;
                var alpha = m_Pixels[ny * Width + nx].A;
                if (alpha <= 0f) continue;
                strongest = MathF.Max(strongest, Math.Clamp(width + alpha - MathF.Sqrt(dx * dx + dy * dy), 0f, 1f));
            }
        return strongest;
    }

    private void Fill(Vector2 min, Vector2 max, Color color, Func<Vector2, float> distance)
    {
        var x0 = Math.Max(0, (int)MathF.Floor(min.X - 1f));
        var y0 = Math.Max(0, (int)MathF.Floor(min.Y - 1f));
        var x1 = Math.Min(Width - 1, (int)MathF.Ceiling(max.X + 1f));
        var y1 = Math.Min(Height - 1, (int)MathF.Ceiling(max.Y + 1f));
        for (var y = y0; y <= y1; y++)
            for (var x = x0; x <= x1; x++)
            {
                var coverage = Math.Clamp(0.5f - distance(new Vector2(x + 0.5f, y + 0.5f)), 0f, 1f);
                if (coverage > 0f) Blend(y * Width + x, color with { A = color.A * coverage });
            }
    }

    private void Blend(int index, Color source) => m_Pixels[index] = Over(source, m_Pixels[index]);

    // Straight-alpha "source over destination".
    private static Color Over(Color source, Color destination)
    {
        var alpha = source.A + destination.A * (1f - source.A);
        if (alpha <= 0f) return Color.Clear;
        var keep = destination.A * (1f - source.A);
        return new Color(
            (source.R * source.A + destination.R * keep) / alpha,
            (source.G * source.A + destination.G * keep) / alpha,
            (source.B * source.A + destination.B * keep) / alpha,
            alpha);
    }

    private static float EllipseDistance(Vector2 p, Vector2 radii)
    {
        // the implicit function over its gradient's length: exact on the edge, where it matters
        var q = p / radii;
        var gradient = 2f * q / radii;
        var length = gradient.Length();
        return length < 1e-6f ? -MathF.Min(radii.X, radii.Y) : (q.LengthSquared() - 1f) / length;
    }

    private static float RoundedBoxDistance(Vector2 p, Vector2 half, float radius)
    {
        var q = Vector2.Abs(p) - half + new Vector2(radius);
        return Vector2.Max(q, Vector2.Zero).Length() + MathF.Min(MathF.Max(q.X, q.Y), 0f) - radius;
    }

    private static float SegmentDistance(Vector2 p, Vector2 a, Vector2 b)
    {
        var ab = b - a;
        var lengthSquared = ab.LengthSquared();
        var t = lengthSquared > 0f ? Math.Clamp(Vector2.Dot(p - a, ab) / lengthSquared, 0f, 1f) : 0f;
        return Vector2.Distance(p, a + ab * t);
    }

    private static float PolygonDistance(Vector2 p, Vector2[] corners)
    {
        var nearest = float.MaxValue;
        var inside = false;
        for (int i = 0, j = corners.Length - 1; i < corners.Length; j = i++)
        {
            var (a, b) = (corners[j], corners[i]);
            nearest = MathF.Min(nearest, SegmentDistance(p, a, b));
            if ((a.Y > p.Y) != (b.Y > p.Y) && p.X < a.X + (p.Y - a.Y) * (b.X - a.X) / (b.Y - a.Y)) inside = !inside;
        }
        return inside ? -nearest : nearest;
    }
}
