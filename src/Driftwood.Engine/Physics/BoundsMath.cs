using System.Numerics;
using Driftwood.Engine.Rendering;

namespace Driftwood.Engine.Physics;

// Axis-aligned box tests of the broad phase.
internal static class BoundsMath
{
    public static bool Overlap(in Bounds a, in Bounds b) =>
        a.Min.X <= b.Max.X && a.Max.X >= b.Min.X
        && a.Min.Y <= b.Max.Y && a.Max.Y >= b.Min.Y
        && a.Min.Z <= b.Max.Z && a.Max.Z >= b.Min.Z;

    public static Bounds Around(Vector3 center, float reach) => new(center - new Vector3(reach), center + new Vector3(reach));

    public static Bounds Grow(in Bounds bounds, float reach) => new(bounds.Min - new Vector3(reach), bounds.Max + new Vector3(reach));

    // The part [from, to] of the ray (unit direction) between min and max; false if it misses.
    public static bool ClipRay(Vector3 min, Vector3 max, Vector3 origin, Vector3 direction, float start, float end, out float from, out float to)
    {
        from = start;
        to = end;
        for (var axis = 0; axis < 3; axis++)
        {
            var d = direction[axis];
            var o = origin[axis];
            if (MathF.Abs(d) <= 1e-12f)
            {
                if (o < min[axis] || o > max[axis]) return false;
                continue;
            }
            var t1 = (min[axis] - o) / d;
            var t2 = (max[axis] - o) / d;
            from = MathF.Max(from, MathF.Min(t1, t2));
            to = MathF.Min(to, MathF.Max(t1, t2));
            if (from > to) return false;
        }
        return true;
    }
}
