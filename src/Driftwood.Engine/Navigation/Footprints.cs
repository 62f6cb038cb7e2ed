using System.Numerics;

namespace Driftwood.Engine.Navigation;

// Plane geometry of the carving outlines, in (x, z) stored as Vector2 (x, y).
internal static class Footprints
{
    // Appends the convex hull of a few points, counter-clockwise: fewer than 3 points when they are
    // collinear or coincide.
    public static void AppendConvexHull(Span<Vector2> points, List<Vector2> into)
    {
        SortByXThenY(points);
        Span<Vector2> hull = stackalloc Vector2[points.Length * 2];
        var count = 0;
        // the lower chain left to right, then the upper chain back
        for (var i = 0; i < points.Length; i++) count = Push(hull, count, 2, points[i]);
        var lowerEnd = count + 1;
        for (var i = points.Length - 2; i >= 0; i--) count = Push(hull, count, lowerEnd, points[i]);
        // the chain ends where it began; a single distinct point leaves just itself
        var distinct = Math.Max(1, count - 1);
        for (var i = 0; i < distinct; i++) into.Add(hull[i]);
    }

    // The distance from a point to an outline: a point, a segment, or a counter-clockwise convex polygon (0 inside).
    public static float Distance(Vector2 point, ReadOnlySpan<Vector2> outline)
    {
        if (outline.Length == 1) return Vector2.Distance(point, outline[0]);
        var inside = outline.Length >= 3;
        var nearest = float.MaxValue;
        for (var i = 0; i < outline.Length; i++)
        {
            var a = outline[i];
            var b = outline[(i + 1) % outline.Length];
            if (Cross(b - a, point - a) < 0f) inside = false;
            nearest = MathF.Min(nearest, DistanceToSegment(point, a, b));
        }
        return inside ? 0f : nearest;
    }

    private static int Push(Span<Vector2> hull, int count, int keep, Vector2 point)
    {
        while (count >= keep && Cross(hull[count - 1] - hull[count - 2], point - hull[count - 2]) <= 0f) count--;
        hull[count] = point;
        return count + 1;
    }

    public static Vector2 NearestOnSegment(Vector2 point, Vector2 a, Vector2 b)
    {
        var along = b - a;
        var lengthSquared = along.LengthSquared();
        var t = lengthSquared > 0f ? Math.Clamp(Vector2.Dot(point - a, along) / lengthSquared, 0f, 1f) : 0f;
        return a + along * t;
    }

    private static float DistanceToSegment(Vector2 point, Vector2 a, Vector2 b) => Vector2.Distance(point, NearestOnSegment(point, a, b));

    private static float Cross(Vector2 a, Vector2 b) => a.X * b.Y - a.Y * b.X;

    private static void SortByXThenY(Span<Vector2> points)
    {
        for (var i = 1; i < points.Length; i++)
        {
            var current = points[i];
            var j = i - 1;
            while (j >= 0 && (points[j].X > current.X || (points[j].X == current.X && points[j].Y > current.Y)))
            {
                points[j + 1] = points[j];
                j--;
            }
            points[j + 1] = current;
        }
    }
}
