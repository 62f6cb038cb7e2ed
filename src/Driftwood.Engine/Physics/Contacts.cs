using System.Numerics;
using Driftwood.Engine.Terrain;

namespace Driftwood.Engine.Physics;

// The gap between a capsule (spheres included) and a collider's shape, with the direction that
// separates them; the character controller, the sphere query and the trigger pairs share it.
internal static class Contacts
{
    private const float TOUCHING = 1e-6f;
    private const float TOUCHING_SQUARED = TOUCHING * TOUCHING;

    // Beyond this many cells under a query the ground is searched no further.
    private const int MAXIMUM_GROUND_CELLS = 16384;

    public static Contact Between(in Capsule capsule, in ColliderShape shape) => shape.Kind switch
    {
        ShapeKind.Capsule => CapsuleCapsule(capsule, shape.Capsule),
        ShapeKind.Box => CapsuleBox(capsule, shape.Box),
        ShapeKind.Terrain => CapsuleGround(capsule, shape.Ground!),
        _ => Contact.Far,
    };

    private static Contact CapsuleCapsule(in Capsule capsule, in Capsule other)
    {
        var distanceSquared = Geometry.SegmentSegment(capsule.Bottom, capsule.Top, other.Bottom, other.Top, out var own, out var theirs);
        var radii = capsule.Radius + other.Radius;
        if (!(distanceSquared > TOUCHING_SQUARED))
        {
            var apart = Apart(capsule.Center - other.Center);
            return new Contact(-radii, apart, apart, theirs + apart * other.Radius);
        }
        var distance = MathF.Sqrt(distanceSquared);
        var normal = (own - theirs) / distance;
        return new Contact(distance - radii, normal, normal, theirs + normal * other.Radius);
    }

    private static Contact CapsuleBox(in Capsule capsule, in OrientedBox box)
    {
        var p = box.ToLocal(capsule.Bottom);
        var q = box.ToLocal(capsule.Top);
        var distanceSquared = Geometry.SegmentBox(p, q, box.HalfExtents, out var onSegment, out var onBox);
        if (!(distanceSquared > TOUCHING_SQUARED)) return ThroughBox(p, q, capsule.Radius, box);
        var distance = MathF.Sqrt(distanceSquared);
        var point = box.Center + box.DirectionToWorld(onBox);
        return new Contact(distance - capsule.Radius, box.DirectionToWorld((onSegment - onBox) / distance), UppermostFace(box, onBox), point);
    }

    // Of the faces a point of the box lies on, the one facing most upward.
    private static Vector3 UppermostFace(in OrientedBox box, Vector3 local)
    {
        var best = Vector3.Zero;
        for (var axis = 0; axis < 3; axis++)
        {
            var half = box.HalfExtents[axis];
            if (MathF.Abs(local[axis]) < half - TOUCHING) continue;
            var face = local[axis] > 0f ? box.Axis(axis) : -box.Axis(axis);
            if (best == Vector3.Zero || face.Y > best.Y) best = face;
        }
        return best == Vector3.Zero ? Vector3.UnitY : best;
    }

    // The segment reaches into the box: leave through the face that needs the shortest push.
    private static Contact ThroughBox(Vector3 p, Vector3 q, float radius, in OrientedBox box)
    {
        var bestGap = float.NegativeInfinity;
        var bestNormal = Vector3.UnitY;
        for (var axis = 0; axis < 3; axis++)
        {
            var half = box.HalfExtents[axis];
            var beyondPositive = MathF.Min(p[axis], q[axis]) - half - radius;
            var beyondNegative = -MathF.Max(p[axis], q[axis]) - half - radius;
            if (beyondPositive > bestGap)
            {
                bestGap = beyondPositive;
                bestNormal = box.Axis(axis);
            }
            if (beyondNegative > bestGap)
            {
                bestGap = beyondNegative;
                bestNormal = -box.Axis(axis);
            }
        }
        return new Contact(bestGap, bestNormal, bestNormal, box.Center + box.DirectionToWorld(Vector3.Clamp((p + q) * 0.5f, -box.HalfExtents, box.HalfExtents)));
    }

    private static Contact CapsuleGround(in Capsule capsule, HeightField ground)
    {
        var lowest = capsule.Bottom.Y <= capsule.Top.Y ? capsule.Bottom : capsule.Top;
        if (ground.Contains(lowest.X, lowest.Z))
        {
            // below the surface is inside the ground, however deep: straight back up
            var height = ground.SampleHeight(lowest.X, lowest.Z);
            if (lowest.Y < height)
            {
                var normal = ground.SampleNormal(lowest.X, lowest.Z);
                return new Contact((lowest.Y - height) * normal.Y - capsule.Radius, normal, normal, lowest with { Y = height });
            }
        }
        return NearestTriangle(capsule, ground);
    }

    private static Contact NearestTriangle(in Capsule capsule, HeightField ground)
    {
        var reach = new Vector3(capsule.Radius + TOUCHING);
        var min = Vector3.Min(capsule.Bottom, capsule.Top) - reach;
        var max = Vector3.Max(capsule.Bottom, capsule.Top) + reach;
        if (!GroundCells.Overlapping(ground, min, max, out var cells) || cells.Count > MAXIMUM_GROUND_CELLS) return Contact.Far;

        var best = float.PositiveInfinity;
        Vector3 bestSegment = default, bestGround = default, bestNormal = Vector3.UnitY;
        for (var iz = cells.MinZ; iz <= cells.MaxZ; iz++)
            for (var ix = cells.MinX; ix <= cells.MaxX; ix++)
                for (var half = 0; half < 2; half++)
                {
                    GroundCells.Triangle(ground, ix, iz, half, out var a, out var b, out var c);
                    var distanceSquared = Geometry.SegmentTriangle(capsule.Bottom, capsule.Top, a, b, c, out var onSegment, out var onGround);
                    if (distanceSquared >= best) continue;
                    best = distanceSquared;
                    bestSegment = onSegment;
                    bestGround = onGround;
                    bestNormal = GroundCells.UpwardNormal(a, b, c);
                }
        if (float.IsPositiveInfinity(best)) return Contact.Far;
        if (!(best > TOUCHING_SQUARED)) return new Contact(-capsule.Radius, bestNormal, bestNormal, bestGround);
        var apart = MathF.Sqrt(best);
        return new Contact(apart - capsule.Radius, (bestSegment - bestGround) / apart, bestNormal, bestGround);
    }

    // A direction out of a shape whose core the capsule's core touches: sideways if possible.
    private static Vector3 Apart(Vector3 offset)
    {
        var flat = new Vector3(offset.X, 0f, offset.Z);
        if (flat.LengthSquared() > TOUCHING_SQUARED) return Vector3.Normalize(flat);
        return offset.Y < 0f ? -Vector3.UnitY : Vector3.UnitY;
    }
}
