using System.Numerics;
using Driftwood.Engine.Terrain;

namespace Driftwood.Engine.Physics;

// A ray (unit direction) against one shape: the first point where it enters the shape within
// maxDistance. A ray that starts inside a shape misses it.
internal static class Rays
{
    private const float PARALLEL = 1e-12f;

    public static bool Cast(in ColliderShape shape, Vector3 origin, Vector3 direction, float maxDistance, out float distance, out Vector3 normal) =>
        shape.Kind switch
        {
            ShapeKind.Capsule => CastCapsule(shape.Capsule, origin, direction, maxDistance, out distance, out normal),
            ShapeKind.Box => CastBox(shape.Box, origin, direction, maxDistance, out distance, out normal),
            ShapeKind.Terrain => CastGround(shape.Ground!, origin, direction, maxDistance, out distance, out normal),
            _ => Miss(out distance, out normal),
        };

    private static bool CastCapsule(in Capsule capsule, Vector3 origin, Vector3 direction, float maxDistance, out float distance, out Vector3 normal)
    {
        Miss(out distance, out normal);
        var radiusSquared = capsule.Radius * capsule.Radius;
        if (Vector3.DistanceSquared(origin, Geometry.ClosestOnSegment(origin, capsule.Bottom, capsule.Top)) < radiusSquared) return false;

        // the capsule is its side and its two end spheres; the ray enters the union where it enters the first of them
        var best = MathF.Min(Sphere(origin, direction, capsule.Bottom, radiusSquared), Sphere(origin, direction, capsule.Top, radiusSquared));
        best = MathF.Min(best, Side(origin, direction, capsule));
        if (!Within(best, maxDistance)) return false;
        var point = origin + direction * best;
        distance = best;
        normal = SafeNormalize(point - Geometry.ClosestOnSegment(point, capsule.Bottom, capsule.Top));
        return true;
    }

    private static float Sphere(Vector3 origin, Vector3 direction, Vector3 center, float radiusSquared)
    {
        var offset = origin - center;
        var b = Vector3.Dot(offset, direction);
        var discriminant = b * b - (offset.LengthSquared() - radiusSquared);
        if (discriminant < 0f) return float.PositiveInfinity;
        var t = -b - MathF.Sqrt(discriminant);
        return t >= 0f ? t : float.PositiveInfinity;
    }

    private static float Side(Vector3 origin, Vector3 direction, in Capsule capsule)
    {
        var span = capsule.Top - capsule.Bottom;
        var length = span.Length();
        if (length <= 1e-6f) return float.PositiveInfinity;
        var axis = span / length;
        var offset = origin - capsule.Bottom;
        var flatDirection = direction - axis * Vector3.Dot(direction, axis);
        var flatOffset = offset - axis * Vector3.Dot(offset, axis);
        var a = flatDirection.LengthSquared();
        if (a <= PARALLEL) return float.PositiveInfinity;
        var b = Vector3.Dot(flatOffset, flatDirection);
        var discriminant = b * b - a * (flatOffset.LengthSquared() - capsule.Radius * capsule.Radius);
        if (discriminant < 0f) return float.PositiveInfinity;
        var t = (-b - MathF.Sqrt(discriminant)) / a;
        if (t < 0f) return float.PositiveInfinity;
        var along = Vector3.Dot(offset + direction * t, axis);
        return along >= 0f && along <= length ? t : float.PositiveInfinity;
    }

    private static bool CastBox(in OrientedBox box, Vector3 origin, Vector3 direction, float maxDistance, out float distance, out Vector3 normal)
    {
        Miss(out distance, out normal);
        var o = box.ToLocal(origin);
        var d = box.DirectionToLocal(direction);
        var half = box.HalfExtents;
        if (MathF.Abs(o.X) < half.X && MathF.Abs(o.Y) < half.Y && MathF.Abs(o.Z) < half.Z) return false;

        float enter = 0f, leave = maxDistance;
        var enterNormal = Vector3.Zero;
        for (var axis = 0; axis < 3; axis++)
        {
            if (MathF.Abs(d[axis]) <= PARALLEL)
            {
                if (MathF.Abs(o[axis]) > half[axis]) return false;
                continue;
            }
            var near = (-MathF.CopySign(half[axis], d[axis]) - o[axis]) / d[axis];
            var far = (MathF.CopySign(half[axis], d[axis]) - o[axis]) / d[axis];
            if (near > enter || enterNormal == Vector3.Zero && near >= enter)
            {
                enter = near;
                enterNormal = box.Axis(axis) * -MathF.Sign(d[axis]);
            }
            leave = MathF.Min(leave, far);
            if (enter > leave) return false;
        }
        if (enterNormal == Vector3.Zero) return false;
        distance = enter;
        normal = enterNormal;
        return true;
    }

    // Walks the cells under the ray in order and stops at the first triangle it crosses.
    private static bool CastGround(HeightField ground, Vector3 origin, Vector3 direction, float maxDistance, out float distance, out Vector3 normal)
    {
        Miss(out distance, out normal);
        if (ground.Contains(origin.X, origin.Z) && origin.Y < ground.SampleHeight(origin.X, origin.Z)) return false;
        var bounds = ground.Bounds;
        var slack = new Vector3(0f, 1e-3f, 0f);
        if (!BoundsMath.ClipRay(bounds.Min - slack, bounds.Max + slack, origin, direction, 0f, maxDistance, out var from, out var to))
            return false;

        var walk = new RayCellWalk(origin, direction, from, to, ground.Origin, ground.CellSize);
        while (walk.MoveNext())
        {
            var ix = Math.Clamp(walk.X, 0, ground.SamplesX - 2);
            var iz = Math.Clamp(walk.Z, 0, ground.SamplesZ - 2);
            if (CrossesCell(ground, ix, iz, origin, direction, maxDistance, out distance, out normal)) return true;
        }
        return false;
    }

    private static bool CrossesCell(HeightField ground, int ix, int iz, Vector3 origin, Vector3 direction, float maxDistance, out float distance, out Vector3 normal)
    {
        Miss(out distance, out normal);
        var best = float.PositiveInfinity;
        for (var half = 0; half < 2; half++)
        {
            GroundCells.Triangle(ground, ix, iz, half, out var a, out var b, out var c);
            if (!Triangle(origin, direction, a, b, c, out var t) || t >= best) continue;
            best = t;
            normal = GroundCells.UpwardNormal(a, b, c);
        }
        if (!Within(best, maxDistance)) return false;
        distance = best;
        return true;
    }

    // Both faces count: a ray that comes in under the edge of the field meets the surface from below.
    private static bool Triangle(Vector3 origin, Vector3 direction, Vector3 a, Vector3 b, Vector3 c, out float t)
    {
        const float edge = 1e-6f;
        t = 0f;
        var e1 = b - a;
        var e2 = c - a;
        var p = Vector3.Cross(direction, e2);
        var determinant = Vector3.Dot(e1, p);
        if (MathF.Abs(determinant) <= PARALLEL) return false;
        var inverse = 1f / determinant;
        var s = origin - a;
        var u = Vector3.Dot(s, p) * inverse;
        if (u < -edge || u > 1f + edge) return false;
        var q = Vector3.Cross(s, e1);
        var v = Vector3.Dot(direction, q) * inverse;
        if (v < -edge || u + v > 1f + edge) return false;
        t = Vector3.Dot(e2, q) * inverse;
        return t >= 0f;
    }

    // a miss is an infinite distance, which an unlimited ray must not take for a hit
    private static bool Within(float distance, float maxDistance) => float.IsFinite(distance) && distance <= maxDistance;

    private static Vector3 SafeNormalize(Vector3 v)
    {
        var length = v.Length();
        return length > 1e-9f ? v / length : Vector3.UnitY;
    }

    private static bool Miss(out float distance, out Vector3 normal)
    {
        distance = 0f;
        normal = Vector3.Zero;
        return false;
    }
}
