using System.Numerics;
using Driftwood.Engine.Physics;

namespace Driftwood.Engine.Tests.Physics;

public class ShapeOverlapTests
{
    // Two boxes meet exactly when an edge of one passes through the other or one holds the
    // other's centre; random turned boxes checked against that, many near touching.
    [Fact]
    public void TurnedBoxesOverlapExactlyWhenAnEdgeOfOneEntersTheOther()
    {
        var random = new Random(3);
        var disagreements = new List<string>();
        for (var i = 0; i < 2000; i++)
        {
            var a = RandomBox(random, Vector3.Zero);
            var b = RandomBox(random, RandomDirection(random) * (0.5f + 2.5f * random.NextSingle()));
            var expected = EdgeEnters(a, b) || EdgeEnters(b, a) || Holds(a, b.Center) || Holds(b, a.Center);
            if (Overlaps.Test(ColliderShape.Of(a), ColliderShape.Of(b)) != expected) disagreements.Add($"{a} / {b}: expected {expected}");
        }

        Assert.Empty(disagreements);
    }

    // (capsule bottom, top, radius): touching the unit box at the origin or not
    [Theory]
    [InlineData(1.3f, -2f, 1.3f, 1.3f, 2f, 1.3f, 0.4f, false)]
    [InlineData(1.25f, -2f, 1.25f, 1.25f, 2f, 1.25f, 0.4f, true)]
    [InlineData(-3f, 1.35f, 0f, 3f, 1.35f, 0f, 0.3f, false)]
    [InlineData(-3f, 1.25f, 0f, 3f, 1.25f, 0f, 0.3f, true)]
    [InlineData(0f, 0f, 0f, 0f, 0f, 0f, 0.1f, true)]
    [InlineData(1.4f, 1.4f, 1.4f, 1.4f, 1.4f, 1.4f, 0.65f, false)]
    [InlineData(1.4f, 1.4f, 1.4f, 1.4f, 1.4f, 1.4f, 0.7f, true)]
    public void ACapsuleTouchesABoxByItsTrueDistance(float bx, float by, float bz, float tx, float ty, float tz, float radius, bool touches)
    {
        var box = ColliderShape.Of(OrientedBox.From(Vector3.Zero, Quaternion.Identity, Vector3.One));
        var capsule = ColliderShape.Of(new Capsule(new Vector3(bx, by, bz), new Vector3(tx, ty, tz), radius));

        Assert.Equal(touches, Overlaps.Test(capsule, box));
        Assert.Equal(touches, Overlaps.Test(box, capsule));
    }

    [Theory]
    [InlineData(0f, 0f, 0.9f, true)]
    [InlineData(0f, 0f, 1.1f, false)]
    [InlineData(0.5f, 1.5f, 0f, true)]
    [InlineData(0f, 2.1f, 0f, false)]
    public void CapsulesTouchByTheDistanceOfTheirCores(float offsetX, float offsetY, float offsetZ, bool touches)
    {
        var first = ColliderShape.Of(new Capsule(new Vector3(0f, -1f, 0f), new Vector3(0f, 1f, 0f), 1f));
        var offset = new Vector3(offsetX, offsetY, offsetZ);
        // lying along x, radius 0
        var second = ColliderShape.Of(new Capsule(offset - Vector3.UnitX, offset + Vector3.UnitX, 0f));

        Assert.Equal(touches, Overlaps.Test(first, second));
    }

    private static OrientedBox RandomBox(Random random, Vector3 center)
    {
        var rotation = Quaternion.Normalize(new Quaternion(random.NextSingle() - 0.5f, random.NextSingle() - 0.5f, random.NextSingle() - 0.5f, random.NextSingle() - 0.5f));
        var half = new Vector3(0.1f + random.NextSingle(), 0.1f + random.NextSingle(), 0.1f + random.NextSingle());
        return OrientedBox.From(center, rotation, half);
    }

    private static Vector3 RandomDirection(Random random) =>
        Vector3.Normalize(new Vector3(random.NextSingle() - 0.5f, random.NextSingle() - 0.5f, random.NextSingle() - 0.5f));

    private static bool EdgeEnters(OrientedBox box, OrientedBox other)
    {
        Span<Vector3> corners = stackalloc Vector3[8];
        for (var i = 0; i < 8; i++)
            corners[i] = box.Center + box.DirectionToWorld(new Vector3(
                (i & 1) == 0 ? -box.HalfExtents.X : box.HalfExtents.X,
                (i & 2) == 0 ? -box.HalfExtents.Y : box.HalfExtents.Y,
                (i & 4) == 0 ? -box.HalfExtents.Z : box.HalfExtents.Z));
        for (var i = 0; i < 8; i++)
            for (var bit = 1; bit < 8; bit <<= 1)
            {
                if ((i & bit) != 0) continue;
                var from = other.ToLocal(corners[i]);
                var to = other.ToLocal(corners[i | bit]);
                if (Geometry.SegmentBox(from, to, other.HalfExtents, out _, out _) <= 1e-10f) return true;
            }
        return false;
    }

    private static bool Holds(OrientedBox box, Vector3 point)
    {
        var local = box.ToLocal(point);
        return Geometry.DistanceSquaredToBox(local, box.HalfExtents) == 0f;
    }
}
