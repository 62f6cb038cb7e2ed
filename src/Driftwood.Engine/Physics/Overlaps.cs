using System.Numerics;

namespace Driftwood.Engine.Physics;

// Whether two shapes of a trigger pair touch. Trigger volumes ignore the ground.
internal static class Overlaps
{
    // keeps the cross-product axes of nearly parallel edges from rejecting a real overlap
    private const float PARALLEL_SLACK = 1e-5f;

    public static bool Test(in ColliderShape a, in ColliderShape b)
    {
        if (a.Kind == ShapeKind.Capsule) return Touches(a.Capsule, b);
        if (b.Kind == ShapeKind.Capsule) return Touches(b.Capsule, a);
        return a.Kind == ShapeKind.Box && b.Kind == ShapeKind.Box && Boxes(a.Box, b.Box);
    }

    private static bool Touches(in Capsule capsule, in ColliderShape other) =>
        other.Kind is ShapeKind.Capsule or ShapeKind.Box && Contacts.Between(capsule, other).Gap <= 0f;

    // Separating axes: the three faces of each box and the nine edge-pair directions.
    private static bool Boxes(in OrientedBox a, in OrientedBox b)
    {
        Span<float> rotation = stackalloc float[9];
        Span<float> absolute = stackalloc float[9];
        for (var i = 0; i < 3; i++)
            for (var j = 0; j < 3; j++)
            {
                rotation[i * 3 + j] = Vector3.Dot(a.Axis(i), b.Axis(j));
                absolute[i * 3 + j] = MathF.Abs(rotation[i * 3 + j]) + PARALLEL_SLACK;
            }
        var offset = a.DirectionToLocal(b.Center - a.Center);
        var ha = a.HalfExtents;
        var hb = b.HalfExtents;

        for (var i = 0; i < 3; i++)
        {
            var reach = ha[i] + hb.X * absolute[i * 3] + hb.Y * absolute[i * 3 + 1] + hb.Z * absolute[i * 3 + 2];
            if (MathF.Abs(offset[i]) > reach) return false;
        }
        for (var j = 0; j < 3; j++)
        {
            var reach = ha.X * absolute[j] + ha.Y * absolute[3 + j] + ha.Z * absolute[6 + j] + hb[j];
            var along = offset.X * rotation[j] + offset.Y * rotation[3 + j] + offset.Z * rotation[6 + j];
            if (MathF.Abs(along) > reach) return false;
        }
        for (var i = 0; i < 3; i++)
        {
            int i1 = (i + 1) % 3, i2 = (i + 2) % 3;
            for (var j = 0; j < 3; j++)
            {
                int j1 = (j + 1) % 3, j2 = (j + 2) % 3;
                var reach = ha[i1] * absolute[i2 * 3 + j] + ha[i2] * absolute[i1 * 3 + j]
                            + hb[j1] * absolute[i * 3 + j2] + hb[j2] * absolute[i * 3 + j1];
                var along = offset[i2] * rotation[i1 * 3 + j] - offset[i1] * rotation[i2 * 3 + j];
                if (MathF.Abs(along) > reach) return false;
            }
        }
        return true;
    }
}
