using System.Numerics;
using Driftwood.Engine.Core;
using Driftwood.Engine.Physics;
using Driftwood.Engine.Terrain;
using Driftwood.Engine.Tests.Mathematics;

namespace Driftwood.Engine.Tests.Physics;

public sealed class RaycastTests : IDisposable
{
    private readonly EngineFixture m_Engine = new();

    public void Dispose() => m_Engine.Dispose();

    private PhysicsWorld Physics => m_Engine.Runtime.Physics;

    public enum Target
    {
        ScaledSphere,
        TurnedStretchedBox,
        CapsuleSide,
        CapsuleCap,
        CapsuleFromAbove,
    }

    // each target sits 10 units up +z from the origin
    public static TheoryData<Target, Vector3, Vector3, float, Vector3> Shapes => new()
    {
        { Target.ScaledSphere, Vector3.Zero, Vector3.UnitZ, 8f, -Vector3.UnitZ },
        { Target.TurnedStretchedBox, Vector3.Zero, Vector3.UnitZ, 8f, -Vector3.UnitZ },
        { Target.TurnedStretchedBox, new Vector3(0f, 0f, 20f), -Vector3.UnitZ, 8f, Vector3.UnitZ },
        { Target.CapsuleSide, Vector3.Zero, Vector3.UnitZ, 9.5f, -Vector3.UnitZ },
        { Target.CapsuleCap, new Vector3(0f, 1.4f, 0f), Vector3.UnitZ, 9.7f, new Vector3(0f, 0.8f, -0.6f) },
        { Target.CapsuleFromAbove, new Vector3(0f, 5f, 10f), -Vector3.UnitY * 3f, 3.5f, Vector3.UnitY },
    };

    [Theory]
    [MemberData(nameof(Shapes))]
    public void ARayStopsWhereItEntersEachShape(Target target, Vector3 origin, Vector3 direction, float distance, Vector3 normal)
    {
        var center = new Vector3(0f, 0f, 10f);
        Collider expected = target switch
        {
            Target.ScaledSphere => Scaled(Build.Sphere("sphere", center, 1f), 2f),
            // half a unit wide, stretched 8 times along its x and turned a quarter about y: 4 deep along z
            Target.TurnedStretchedBox => Stretched(Build.Box("box", center, new Vector3(0.5f, 1f, 0.5f),
                rotation: Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2f)), new Vector3(8f, 1f, 1f)),
            _ => Build.Capsule("capsule", center, 0.5f, 3f),
        };

        Assert.True(Physics.Raycast(origin, direction, out var hit));
        Assert.Same(expected, hit.Collider);
        Assert.Equal(distance, hit.Distance, 4);
        Approx.Equal(origin + Vector3.Normalize(direction) * distance, hit.Point);
        Approx.Equal(normal, hit.Normal);
    }

    [Fact]
    public void TheNearestOfSeveralIsHitWhateverTheOrderTheyWereAdded()
    {
        var far = Build.Box("far", new Vector3(9f, 0f, 0f), Vector3.One);
        var near = Build.Sphere("near", new Vector3(3f, 0f, 0f), 0.5f);
        Build.Capsule("middle", new Vector3(6f, 0f, 0f), 0.5f, 2f);

        Assert.True(Physics.Raycast(Vector3.Zero, Vector3.UnitX, out var hit));
        Assert.Same(near, hit.Collider);
        Assert.Equal(2.5f, hit.Distance, 4);
        Assert.True(Physics.Raycast(new Vector3(20f, 0f, 0f), -Vector3.UnitX, out var back));
        Assert.Same(far, back.Collider);
    }

    // (layer of the nearest, mask, hit triggers, nearest is a trigger): which is hit
    [Theory]
    [InlineData(0, PhysicsWorld.DEFAULT_RAYCAST_LAYERS, false, false, "near")]
    [InlineData(PhysicsLayers.IGNORE_RAYCAST, PhysicsWorld.DEFAULT_RAYCAST_LAYERS, false, false, "far")]
    [InlineData(PhysicsLayers.IGNORE_RAYCAST, PhysicsLayers.EVERYTHING, false, false, "near")]
    [InlineData(8, ~(1 << 8), false, false, "far")]
    [InlineData(8, 1 << 8, false, false, "near")]
    [InlineData(PhysicsLayers.WATER, PhysicsWorld.DEFAULT_RAYCAST_LAYERS, false, false, "near")]
    [InlineData(0, PhysicsWorld.DEFAULT_RAYCAST_LAYERS, false, true, "far")]
    [InlineData(0, PhysicsWorld.DEFAULT_RAYCAST_LAYERS, true, true, "near")]
    public void LayersAndTriggersDecideWhatARaySees(int nearLayer, int mask, bool hitTriggers, bool nearIsTrigger, string expected)
    {
        var near = Build.Box("near", new Vector3(3f, 0f, 0f), Vector3.One, trigger: nearIsTrigger);
        near.SceneObject.Layer = nearLayer;
        Build.Box("far", new Vector3(6f, 0f, 0f), Vector3.One);

        Assert.True(Physics.Raycast(Vector3.Zero, Vector3.UnitX, out var hit, layerMask: mask, hitTriggers: hitTriggers));
        Assert.Equal(expected, hit.SceneObject.Name);
    }

    [Fact]
    public void ARayFromInsideAColliderPassesItAndHitsTheNextOne()
    {
        Build.Box("box", Vector3.Zero, Vector3.One * 2f);
        Build.Sphere("sphere", Vector3.Zero, 3f);
        Build.Capsule("capsule", Vector3.Zero, 4f, 10f);
        var wall = Build.Box("wall", new Vector3(8f, 0f, 0f), Vector3.One);

        Assert.True(Physics.Raycast(Vector3.Zero, Vector3.UnitX, out var hit));

        Assert.Same(wall, hit.Collider);
        Assert.Equal(7.5f, hit.Distance, 4);
    }

    [Theory]
    [InlineData(2.5f, true)]
    [InlineData(2.49f, false)]
    public void AHitBeyondTheMaximumDistanceIsNoHit(float maxDistance, bool hits)
    {
        Build.Box("box", new Vector3(3f, 0f, 0f), Vector3.One);

        Assert.Equal(hits, Physics.Raycast(Vector3.Zero, Vector3.UnitX, out _, maxDistance));
    }

    [Fact]
    public void DisabledDeactivatedAndDestroyedCollidersAreNotHitFromTheMomentTheyGo()
    {
        Build.Box("disabled", new Vector3(2f, 0f, 0f), Vector3.One).Enabled = false;
        Build.Box("inactive", new Vector3(4f, 0f, 0f), Vector3.One).SceneObject.SetActive(false);
        SceneObject.Destroy(Build.Box("destroyed", new Vector3(6f, 0f, 0f), Vector3.One).SceneObject);
        Build.Box("left", new Vector3(8f, 0f, 0f), Vector3.One);

        Assert.True(Physics.Raycast(Vector3.Zero, Vector3.UnitX, out var hit));
        Assert.Equal("left", hit.SceneObject.Name);
    }

    [Fact]
    public void AStaticColliderIsHitWhereItWasMovedToEvenWithinTheFrame()
    {
        var holder = SceneObject.Create("holder");
        var box = Build.Box("box", new Vector3(3f, 0f, 0f), Vector3.One);
        box.Transform.SetParent(holder.Transform);
        Assert.True(Physics.Raycast(Vector3.Zero, Vector3.UnitX, out _));

        holder.Transform.Position = new Vector3(0f, 0f, 40f);

        Assert.False(Physics.Raycast(Vector3.Zero, Vector3.UnitX, out _));
        Assert.True(Physics.Raycast(new Vector3(0f, 0f, 40f), Vector3.UnitX, out var moved));
        Assert.Equal(2.5f, moved.Distance, 4);
    }

    // the static and the moving colliders are indexed apart; one that changes kind leaves no trace behind
    [Fact]
    public void AColliderThatTurnsStaticAndBackIsFoundOnlyWhereItIs()
    {
        var box = Build.Box("box", new Vector3(3f, 0f, 0f), Vector3.One);
        for (var lap = 1; lap <= 6; lap++)
        {
            box.IsStatic = !box.IsStatic;
            box.Transform.Position = new Vector3(3f, 0f, 10f * lap);
            m_Engine.Tick(deltaTime: 0.02f);

            Assert.True(Physics.Raycast(new Vector3(0f, 0f, 10f * lap), Vector3.UnitX, out _));
            for (var earlier = 0; earlier < lap; earlier++)
                Assert.False(Physics.Raycast(new Vector3(0f, 0f, 10f * earlier), Vector3.UnitX, out _));
        }
    }

    [Fact]
    public void ALongSlantedRayFindsASmallColliderManyCellsAway()
    {
        var target = Build.Sphere("target", new Vector3(60f, 3f, 45f), 0.5f);
        Build.Sphere("aside", new Vector3(-20f, 0f, 30f), 0.5f);
        var origin = new Vector3(-60f, -3f, -45f);
        var toward = target.Transform.Position - origin;

        Assert.True(Physics.Raycast(origin, toward, out var hit));

        Assert.Same(target, hit.Collider);
        Assert.Equal(toward.Length() - 0.5f, hit.Distance, 3);
    }

    [Fact]
    public void ARayStraightDownOntoTheGroundStopsAtTheSampledHeight()
    {
        var field = Bumpy();
        Build.Ground(field);
        var random = new Random(7);
        for (var i = 0; i < 200; i++)
        {
            float x = -10f + 40f * random.NextSingle(), z = 5f + 30f * random.NextSingle();

            Assert.True(Physics.Raycast(new Vector3(x, 50f, z), -Vector3.UnitY, out var hit));

            Assert.Equal(field.SampleHeight(x, z), hit.Point.Y, 3);
            Approx.Equal(field.SampleNormal(x, z), hit.Normal, 1e-3f);
        }
        // on the last row and column too
        Assert.True(Physics.Raycast(new Vector3(30f, 50f, 35f), -Vector3.UnitY, out var corner));
        Assert.Equal(field.SampleHeight(30f, 35f), corner.Point.Y, 3);
    }

    [Fact]
    public void ASlantedRayStopsWhereItFirstMeetsTheGround()
    {
        var field = Bumpy();
        Build.Ground(field);
        var random = new Random(11);
        for (var i = 0; i < 200; i++)
        {
            var origin = new Vector3(-10f + 40f * random.NextSingle(), 12f, 5f + 30f * random.NextSingle());
            var direction = Vector3.Normalize(new Vector3(random.NextSingle() - 0.5f, -0.3f - random.NextSingle(), random.NextSingle() - 0.5f));
            if (!Physics.Raycast(origin, direction, out var hit)) continue;

            Assert.Equal(field.SampleHeight(hit.Point.X, hit.Point.Z), hit.Point.Y, 3);
            for (var t = 0f; t < hit.Distance - 0.01f; t += 0.05f)
            {
                var before = origin + direction * t;
                Assert.True(before.Y >= field.SampleHeight(before.X, before.Z) - 1e-3f, $"The ray from {origin} went under the ground at {before}.");
            }
        }
    }

    [Fact]
    public void TheGroundAndAColliderOnItCompeteByDistance()
    {
        var field = Bumpy();
        Build.Ground(field);
        var rock = new Vector3(10f, field.SampleHeight(10f, 20f), 20f);
        var stone = Build.Sphere("stone", rock, 1f);

        Assert.True(Physics.Raycast(rock + Vector3.UnitY * 30f, -Vector3.UnitY, out var onRock));
        Assert.True(Physics.Raycast(rock + new Vector3(3f, 30f, 0f), -Vector3.UnitY, out var beside));
        // from under the ground the ground is not hit, the rock is
        Assert.True(Physics.Raycast(rock - Vector3.UnitY * 3f, Vector3.UnitY, out var fromBelow));

        Assert.Same(stone, onRock.Collider);
        Assert.Equal("ground", beside.SceneObject.Name);
        Assert.Same(stone, fromBelow.Collider);
    }

    [Fact]
    public void NoColliderNoDirectionOrABadNumberIsNoHit()
    {
        Build.Box("box", new Vector3(3f, 0f, 0f), Vector3.One);

        Assert.False(Physics.Raycast(Vector3.Zero, -Vector3.UnitX, out _));
        Assert.False(Physics.Raycast(Vector3.Zero, Vector3.Zero, out _));
        Assert.False(Physics.Raycast(new Vector3(float.NaN, 0f, 0f), Vector3.UnitX, out _));
        Assert.False(Physics.Raycast(Vector3.Zero, Vector3.UnitX, out var none, float.NaN));
        Assert.Throws<InvalidOperationException>(() => none.Collider);
    }

    // hills and hollows, up to about 3 units high, on 1.25-unit cells from (-10, 5) to (30, 35)
    private static HeightField Bumpy() =>
        Build.Field((x, z) => 1.5f * MathF.Sin(x * 0.4f) + 1.5f * MathF.Cos(z * 0.3f + 1f), new Vector2(-10f, 5f), 1.25f, 33, 25);

    private static Collider Scaled(SphereCollider sphere, float scale)
    {
        sphere.Transform.LocalScale = new Vector3(scale);
        return sphere;
    }

    private static Collider Stretched(BoxCollider box, Vector3 scale)
    {
        box.Transform.LocalScale = scale;
        return box;
    }
}
