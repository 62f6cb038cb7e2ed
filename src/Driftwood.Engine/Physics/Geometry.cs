using System.Numerics;

namespace Driftwood.Engine.Physics;

// Closest points between segments, triangles and boxes. Each returns the squared distance.
internal static class Geometry
{
    private const float TINY = 1e-12f;

    public static Vector3 ClosestOnSegment(Vector3 point, Vector3 a, Vector3 b)
    {
        var ab = b - a;
        var lengthSquared = ab.LengthSquared();
        if (lengthSquared <= TINY) return a;
        var t = Math.Clamp(Vector3.Dot(point - a, ab) / lengthSquared, 0f, 1f);
        return a + ab * t;
    }

    public static float SegmentSegment(Vector3 p1, Vector3 q1, Vector3 p2, Vector3 q2, out Vector3 onFirst, out Vector3 onSecond)
    {
        var d1 = q1 - p1;
        var d2 = q2 - p2;
        var r = p1 - p2;
        var a = d1.LengthSquared();
        var e = d2.LengthSquared();
        var f = Vector3.Dot(d2, r);
        float s, t;
        if (a <= TINY && e <= TINY)
        {
            s = t = 0f;
        }
        else if (a <= TINY)
        {
            s = 0f;
            t = Math.Clamp(f / e, 0f, 1f);
        }
        else
        {
            var c = Vector3.Dot(d1, r);
            if (e <= TINY)
            {
                t = 0f;
                s = Math.Clamp(-c / a, 0f, 1f);
            }
            else
            {
                var b = Vector3.Dot(d1, d2);
                var denominator = a * e - b * b;
                // parallel segments: any s works, the clamps below pick a closest pair
                s = denominator > TINY ? Math.Clamp((b * f - c * e) / denominator, 0f, 1f) : 0f;
                t = (b * s + f) / e;
                if (t < 0f)
                {
                    t = 0f;
                    s = Math.Clamp(-c / a, 0f, 1f);
                }
                else if (t > 1f)
                {
                    t = 1f;
                    s = Math.Clamp((b - c) / a, 0f, 1f);
                }
            }
        }
        onFirst = p1 + d1 * s;
        onSecond = p2 + d2 * t;
        return Vector3.DistanceSquared(onFirst, onSecond);
    }

    // Voronoi regions of the triangle: vertices, then edges, then the face.
    public static Vector3 ClosestOnTriangle(Vector3 p, Vector3 a, Vector3 b, Vector3 c)
    {
        var ab = b - a;
        var ac = c - a;
        var ap = p - a;
        var d1 = Vector3.Dot(ab, ap);
        var d2 = Vector3.Dot(ac, ap);
        if (d1 <= 0f && d2 <= 0f) return a;

        var bp = p - b;
        var d3 = Vector3.Dot(ab, bp);
        var d4 = Vector3.Dot(ac, bp);
        if (d3 >= 0f && d4 <= d3) return b;

        var vc = d1 * d4 - d3 * d2;
        if (vc <= 0f && d1 >= 0f && d3 <= 0f) return a + ab * (d1 / (d1 - d3));

        var cp = p - c;
        var d5 = Vector3.Dot(ab, cp);
        var d6 = Vector3.Dot(ac, cp);
        if (d6 >= 0f && d5 <= d6) return c;

        var vb = d5 * d2 - d1 * d6;
        if (vb <= 0f && d2 >= 0f && d6 <= 0f) return a + ac * (d2 / (d2 - d6));

        var va = d3 * d6 - d5 * d4;
        if (va <= 0f && d4 - d3 >= 0f && d5 - d6 >= 0f) return b + (c - b) * ((d4 - d3) / (d4 - d3 + (d5 - d6)));

        var denominator = 1f / (va + vb + vc);
        return a + ab * (vb * denominator) + ac * (vc * denominator);
    }

    public static float SegmentTriangle(Vector3 p, Vector3 q, Vector3 a, Vector3 b, Vector3 c, out Vector3 onSegment, out Vector3 onTriangle)
    {
        if (CrossesTriangle(p, q, a, b, c, out var crossing))
        {
            onSegment = onTriangle = crossing;
            return 0f;
        }
        // apart, the closest pair has an end of the segment or a point on an edge of the triangle
        onSegment = p;
        onTriangle = ClosestOnTriangle(p, a, b, c);
        var best = Vector3.DistanceSquared(onSegment, onTriangle);
        Keep(ref best, ref onSegment, ref onTriangle, q, ClosestOnTriangle(q, a, b, c));
        KeepEdge(ref best, ref onSegment, ref onTriangle, p, q, a, b);
        KeepEdge(ref best, ref onSegment, ref onTriangle, p, q, b, c);
        KeepEdge(ref best, ref onSegment, ref onTriangle, p, q, c, a);
        return best;
    }

    // The closest point of a segment to a box centred at the origin, given in the box's frame.
    // The squared distance along the segment is piecewise quadratic, its pieces split where the
    // segment crosses a face plane, so minimising each piece exactly gives the exact answer.
    public static float SegmentBox(Vector3 p, Vector3 q, Vector3 half, out Vector3 onSegment, out Vector3 onBox)
    {
        var direction = q - p;
        Span<float> cuts = stackalloc float[8];
        var count = 0;
        cuts[count++] = 0f;
        for (var axis = 0; axis < 3; axis++)
        {
            var d = direction[axis];
            if (MathF.Abs(d) <= TINY) continue;
            AddCut(cuts, ref count, (half[axis] - p[axis]) / d);
            AddCut(cuts, ref count, (-half[axis] - p[axis]) / d);
        }
        cuts[count++] = 1f;
        SortSmall(cuts[..count]);

        var best = float.PositiveInfinity;
        var bestT = 0f;
        for (var i = 0; i + 1 < count; i++)
        {
            var t = MinimumOnPiece(p, direction, half, cuts[i], cuts[i + 1]);
            var distance = DistanceSquaredToBox(p + direction * t, half);
            if (distance >= best) continue;
            best = distance;
            bestT = t;
        }
        onSegment = p + direction * bestT;
        onBox = Vector3.Clamp(onSegment, -half, half);
        return best;
    }

    public static float DistanceSquaredToBox(Vector3 point, Vector3 half) =>
        Vector3.DistanceSquared(point, Vector3.Clamp(point, -half, half));

    // An insertion sort for the few cuts: the library's sort makes its helper on first use, which
    // may be the first touch of a box in play.
    private static void SortSmall(Span<float> values)
    {
        for (var i = 1; i < values.Length; i++)
        {
            var value = values[i];
            var at = i;
            for (; at > 0 && values[at - 1] > value; at--) values[at] = values[at - 1];
            values[at] = value;
        }
    }

    private static void AddCut(Span<float> cuts, ref int count, float t)
    {
        if (t > 0f && t < 1f) cuts[count++] = t;
    }

    // On [from, to] each axis is either inside its slab or beyond one fixed face, so the squared
    // distance is one quadratic there; its minimum, clamped to the piece.
    private static float MinimumOnPiece(Vector3 p, Vector3 direction, Vector3 half, float from, float to)
    {
        var middle = p + direction * ((from + to) * 0.5f);
        float slope = 0f, curvature = 0f;
        for (var axis = 0; axis < 3; axis++)
        {
            var value = middle[axis];
            if (MathF.Abs(value) <= half[axis]) continue;
            var face = value > 0f ? half[axis] : -half[axis];
            slope += direction[axis] * (p[axis] - face);
            curvature += direction[axis] * direction[axis];
        }
        return curvature > TINY ? Math.Clamp(-slope / curvature, from, to) : from;
    }

    private static bool CrossesTriangle(Vector3 p, Vector3 q, Vector3 a, Vector3 b, Vector3 c, out Vector3 crossing)
    {
        crossing = default;
        var normal = Vector3.Cross(b - a, c - a);
        var dp = Vector3.Dot(p - a, normal);
        var dq = Vector3.Dot(q - a, normal);
        if (dp * dq > 0f || dp == dq) return false;
        crossing = p + (q - p) * (dp / (dp - dq));
        return Vector3.Dot(Vector3.Cross(b - a, crossing - a), normal) >= 0f
               && Vector3.Dot(Vector3.Cross(c - b, crossing - b), normal) >= 0f
               && Vector3.Dot(Vector3.Cross(a - c, crossing - c), normal) >= 0f;
    }

    private static void KeepEdge(ref float best, ref Vector3 onSegment, ref Vector3 onTriangle, Vector3 p, Vector3 q, Vector3 from, Vector3 to)
    {
        SegmentSegment(p, q, from, to, out var segmentPoint, out var edgePoint);
        Keep(ref best, ref onSegment, ref onTriangle, segmentPoint, edgePoint);
    }

    private static void Keep(ref float best, ref Vector3 onSegment, ref Vector3 onTriangle, Vector3 segmentPoint, Vector3 trianglePoint)
    {
        var distance = Vector3.DistanceSquared(segmentPoint, trianglePoint);
        if (distance >= best) return;
        best = distance;
        onSegment = segmentPoint;
        onTriangle = trianglePoint;
    }
}
