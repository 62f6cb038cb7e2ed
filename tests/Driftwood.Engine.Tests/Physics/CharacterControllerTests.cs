using System.Numerics;
using Driftwood.Engine.Core;
using Driftwood.Engine.Physics;
using Driftwood.Engine.Terrain;
using Driftwood.Engine.Tests.Mathematics;

namespace Driftwood.Engine.Tests.Physics;

public sealed class CharacterControllerTests : IDisposable
{
    private const float SPEED = 4.5f;
    private const float RADIUS = 0.3f;
    private const float SKIN = 0.02f;

    // the game walks with a steady downward pull
    private static readonly Vector3 s_Fall = new(0f, -SPEED, 0f);

    private readonly EngineFixture m_Engine = new();

    public void Dispose() => m_Engine.Dispose();

    public enum Obstacle
    {
        Floor,
        Air,
        Ceiling,
        Wall,
    }

    // a floor whose top is at y = 0
    private static void Floor() => Build.Box("floor", new Vector3(0f, -0.5f, 0f), new Vector3(60f, 1f, 60f));

    [Theory]
    [InlineData(60, 1f)]
    [InlineData(10, 1f)]
    [InlineData(60, 0.05f)]
    [InlineData(10, 0.05f)]
    public void AWallStopsTheWalkerAtAnyFrameRateHoweverThinItIs(int framesPerSecond, float thickness)
    {
        Floor();
        Build.Box("wall", new Vector3(2f + thickness * 0.5f, 1.5f, 0f), new Vector3(thickness, 3f, 10f));
        var walker = Build.Controller(Vector3.Zero);

        var positions = Walk(walker, Vector3.UnitX * SPEED, framesPerSecond, seconds: 3f);

        Assert.All(positions, p => Assert.True(p.X <= 2f - RADIUS + 1e-3f, $"Went into the wall at {p}."));
        Assert.InRange(walker.Transform.Position.X, 2f - RADIUS - SKIN - 0.01f, 2f - RADIUS);
        Assert.True((walker.CollisionFlags & CollisionFlags.Sides) != 0);
        Assert.True(walker.IsGrounded);
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, true)]
    public void AWallOnALayerThatDoesNotMeetTheWalkersIsWalkedThrough(bool ignored, bool through)
    {
        const int wallLayer = 9;
        Floor();
        Build.Box("wall", new Vector3(2.5f, 1.5f, 0f), new Vector3(1f, 3f, 10f)).SceneObject.Layer = wallLayer;
        var walker = Build.Controller(Vector3.Zero);
        if (ignored) m_Engine.Runtime.Physics.IgnoreLayerCollision(PhysicsLayers.DEFAULT, wallLayer);

        Walk(walker, Vector3.UnitX * SPEED, framesPerSecond: 60, seconds: 3f);

        Assert.Equal(through, walker.Transform.Position.X > 3f);
        Assert.True(walker.IsGrounded);
    }

    [Theory]
    [InlineData(60)]
    [InlineData(10)]
    public void WalkingSlantwiseIntoAWallSlidesAlongItKeepingTheAlongPart(int framesPerSecond)
    {
        Floor();
        Build.Box("wall", new Vector3(2.5f, 1.5f, 0f), new Vector3(1f, 3f, 40f));
        var walker = Build.Controller(Vector3.Zero);
        var slantwise = Vector3.Normalize(new Vector3(1f, 0f, 1f)) * SPEED;

        Walk(walker, slantwise, framesPerSecond, seconds: 2f);

        Assert.InRange(walker.Transform.Position.X, 2f - RADIUS - SKIN - 0.01f, 2f - RADIUS);
        Assert.Equal(slantwise.Z, walker.Velocity.Z, 2);
        Assert.Equal(0f, walker.Velocity.X, 2);
        Assert.Equal(slantwise.Z * 2f, walker.Transform.Position.Z, 1);
    }

    // a pole (capsule) or a boulder (sphere) in the walk's way, met dead on or a little off
    [Theory]
    [InlineData(false, 0f, 60)]
    [InlineData(false, 0f, 10)]
    [InlineData(false, 0.1f, 60)]
    [InlineData(false, -0.3f, 60)]
    [InlineData(true, 0f, 60)]
    [InlineData(true, 0.4f, 30)]
    public void WalkingIntoARoundSolidGoesAroundItNeverThroughIt(bool sphere, float offset, int framesPerSecond)
    {
        Floor();
        const float radius = 0.5f;
        if (sphere) Build.Sphere("boulder", new Vector3(offset, radius, 3f), radius);
        else Build.Capsule("pole", new Vector3(offset, 1.5f, 3f), radius, 3f);
        var walker = Build.Controller(Vector3.Zero);

        var positions = Walk(walker, Vector3.UnitZ * SPEED, framesPerSecond, seconds: 3f);

        Assert.All(positions, p => Assert.True(Vector2.Distance(new Vector2(p.X, p.Z), new Vector2(offset, 3f)) >= radius + RADIUS - 1e-3f,
            $"Went into the solid at {p}."));
        Assert.True(walker.Transform.Position.Z > 6f, $"Stopped at {walker.Transform.Position}.");
        Assert.InRange(walker.Transform.Position.X, -1f, 1f);
    }

    [Fact]
    public void IntoACornerTheWalkerStopsAgainstBothWalls()
    {
        Floor();
        Build.Box("east", new Vector3(2.5f, 1.5f, 0f), new Vector3(1f, 3f, 10f));
        Build.Box("north", new Vector3(0f, 1.5f, 2.5f), new Vector3(10f, 3f, 1f));
        var walker = Build.Controller(Vector3.Zero);

        Walk(walker, Vector3.Normalize(new Vector3(1f, 0f, 1f)) * SPEED, 30, seconds: 2f);

        Approx.Equal(new Vector3(2f - RADIUS - SKIN, 0f, 2f - RADIUS - SKIN), walker.Transform.Position with { Y = 0f }, 0.01f);
        Assert.True(walker.Velocity.Length() < 0.05f);
    }

    // a step from x = 1 on; the walker climbs onto a low one and is held by a high one
    [Theory]
    [InlineData(0.2f, 60, true)]
    [InlineData(0.2f, 10, true)]
    [InlineData(0.29f, 60, true)]
    [InlineData(0.6f, 60, false)]
    [InlineData(0.6f, 10, false)]
    public void AStepUpToTheStepOffsetIsClimbedAHigherOneIsAWall(float height, int framesPerSecond, bool climbs)
    {
        Floor();
        Build.Box("step", new Vector3(3f, height * 0.5f, 0f), new Vector3(4f, height, 4f));
        var walker = Build.Controller(Vector3.Zero);

        Walk(walker, Vector3.UnitX * SPEED, framesPerSecond, seconds: 1f);

        var position = walker.Transform.Position;
        if (climbs)
        {
            Assert.InRange(position.X, 2f, 5f);
            Assert.InRange(position.Y, height, height + SKIN + 0.01f);
        }
        else
        {
            Assert.InRange(position.X, 1f - RADIUS - SKIN - 0.01f, 1f - RADIUS);
            Assert.InRange(position.Y, 0f, SKIN + 0.01f);
        }
        Assert.True(walker.IsGrounded);
    }

    [Theory]
    [InlineData(60)]
    [InlineData(10)]
    public void AcrossHillyGroundTheWalkerStaysOnTheSurface(int framesPerSecond)
    {
        var field = Hills();
        Build.Ground(field);
        var start = new Vector3(2f, field.SampleHeight(2f, 3f) + 0.5f, 3f);
        var walker = Build.Controller(start);

        var positions = Walk(walker, Vector3.Normalize(new Vector3(1f, 0f, 0.7f)) * SPEED, framesPerSecond, seconds: 6f);

        foreach (var p in positions.Skip(framesPerSecond / 2))
        {
            var ground = field.SampleHeight(p.X, p.Z);
            Assert.InRange(p.Y, ground - 1e-3f, ground + 0.15f);
        }
        Assert.True(walker.IsGrounded);
        Assert.True(walker.Transform.Position.X > 20f);
    }

    [Fact]
    public void AFastFallOntoTheGroundLandsOnIt()
    {
        var field = Hills();
        Build.Ground(field);
        var walker = Build.Controller(new Vector3(10f, 40f, 10f));

        Walk(walker, new Vector3(0f, -30f, 0f) - s_Fall, framesPerSecond: 10, seconds: 3f);

        Assert.InRange(walker.Transform.Position.Y, field.SampleHeight(10f, 10f) - 1e-3f, field.SampleHeight(10f, 10f) + 0.15f);
        Assert.True(walker.IsGrounded);
    }

    // the ground is level up to x = 2, then rises at the given angle
    [Theory]
    [InlineData(30f, 60, true)]
    [InlineData(60f, 60, false)]
    [InlineData(60f, 10, false)]
    [InlineData(70f, 30, false)]
    public void ASlopeWithinTheLimitIsWalkedUpASteeperOneIsNot(float degrees, int framesPerSecond, bool climbs)
    {
        var rise = MathF.Tan(degrees * MathF.PI / 180f);
        Build.Ground(Build.Field((x, _) => MathF.Max(0f, x - 2f) * rise, new Vector2(-5f, -5f), 0.25f, 81, 41));
        var walker = Build.Controller(new Vector3(0f, 0.05f, 0f));

        Walk(walker, Vector3.UnitX * SPEED, framesPerSecond, seconds: 2f);

        if (climbs) Assert.True(walker.Transform.Position.Y > 2f, $"Stopped at {walker.Transform.Position}.");
        else Assert.True(walker.Transform.Position.Y < 0.3f, $"Climbed to {walker.Transform.Position}.");
    }

    [Theory]
    [InlineData(Obstacle.Floor, 0f, -0.1f, CollisionFlags.Below)]
    [InlineData(Obstacle.Air, 5f, -0.1f, CollisionFlags.None)]
    [InlineData(Obstacle.Ceiling, 0.5f, 0.5f, CollisionFlags.Above)]
    [InlineData(Obstacle.Wall, 1f, 0f, CollisionFlags.Sides)]
    public void TheFlagsTellWhereTheMoveTouched(Obstacle obstacle, float height, float rise, CollisionFlags expected)
    {
        Floor();
        if (obstacle == Obstacle.Ceiling) Build.Box("ceiling", new Vector3(0f, 3f, 0f), new Vector3(4f, 1f, 4f));
        if (obstacle == Obstacle.Wall) Build.Box("wall", new Vector3(0.8f, 1.5f, 0f), new Vector3(1f, 3f, 4f));
        var walker = Build.Controller(new Vector3(0f, height, 0f));
        var across = obstacle == Obstacle.Wall ? 0.2f : 0f;
        m_Engine.Tick(deltaTime: 0.1f);

        var flags = walker.Move(new Vector3(across, rise, 0f));

        Assert.Equal(expected, flags);
        Assert.Equal(expected, walker.CollisionFlags);
        Assert.Equal(obstacle == Obstacle.Floor, walker.IsGrounded);
    }

    [Fact]
    public void VelocityIsTheActualDisplacementOverTheFrameTime()
    {
        Floor();
        var walker = Build.Controller(Vector3.Zero);
        m_Engine.Tick(deltaTime: 0.1f);
        walker.Move(new Vector3(0f, -0.1f, 0f));

        walker.Move(new Vector3(0.45f, -0.45f, 0.1f));

        Approx.Equal(new Vector3(4.5f, 0f, 1f), walker.Velocity, 1e-3f);
        m_Engine.Runtime.Clock.TimeScale = 0f;
        m_Engine.Tick(deltaTime: 0.1f);
        walker.Move(new Vector3(0.45f, 0f, 0f));
        Assert.Equal(Vector3.Zero, walker.Velocity);
    }

    [Fact]
    public void ATriggerDoesNotBlockTheWalkerAndReportsItsPassage()
    {
        Floor();
        var gate = Build.Box("gate", new Vector3(2f, 1f, 0f), new Vector3(0.5f, 2f, 4f), trigger: true);
        gate.SceneObject.AddComponent<VolumeProbe>();
        var walker = Build.Controller(Vector3.Zero);
        var reports = new List<string>();

        for (var frame = 0; frame < 50; frame++)
        {
            m_Engine.Tick(deltaTime: 0.02f);
            reports.AddRange(m_Engine.Drain());
            walker.Move((Vector3.UnitX * SPEED + s_Fall) * 0.02f);
        }

        Assert.True(walker.Transform.Position.X > 4f);
        Assert.Contains("gate:enter walker", reports);
        Assert.Contains("walker:enter gate", reports);
        Assert.Contains("walker:exit gate", reports);
    }

    // its own colliders (what it carries, a body marker beside it) never stand in its way
    [Fact]
    public void TheWalkerIsNotBlockedByItsOwnBody()
    {
        Floor();
        // the marker first: it, not the controller, is then the nearest body of both colliders
        var body = SceneObject.Create("walker");
        body.AddComponent<PhysicsBody>();
        var walker = body.AddComponent<CharacterController>();
        var carried = Build.Box("carried", new Vector3(0.4f, 1f, 0f), new Vector3(0.4f, 0.4f, 0.4f));
        carried.Transform.SetParent(walker.Transform);
        Build.Controller(new Vector3(SPEED, 0f, 5f)).SceneObject.Name = "other";

        Walk(walker, Vector3.UnitX * SPEED, 30, seconds: 1f);
        Walk(walker, Vector3.UnitZ * SPEED, 30, seconds: 1f);

        Assert.Equal(SPEED, walker.Transform.Position.X, 1);
        // another walker is in the way
        Assert.InRange(walker.Transform.Position.Z, 5f - 2f * RADIUS - SKIN - 0.01f, 5f - 2f * RADIUS);
    }

    [Fact]
    public void ABadMotionLeavesTheWalkerWhereItWas()
    {
        Floor();
        var walker = Build.Controller(Vector3.Zero);
        m_Engine.Tick(deltaTime: 0.1f);

        walker.Move(new Vector3(float.NaN, 0f, 0f));
        walker.Move(new Vector3(float.PositiveInfinity, 0f, 1f));

        Assert.Equal(Vector3.Zero, walker.Transform.Position);
        Assert.Equal(Vector3.Zero, walker.Velocity);
    }

    // hills under 30 degrees, on 1-unit cells from (0, 0) to (30, 30)
    private static HeightField Hills() =>
        Build.Field((x, z) => 1.2f * MathF.Sin(x * 0.35f) + 0.8f * MathF.Cos(z * 0.4f), Vector2.Zero, 1f, 31, 31);

    // frame by frame, the game's way: a frame, then a move by the velocity and the pull over its time
    private List<Vector3> Walk(CharacterController walker, Vector3 velocity, int framesPerSecond, float seconds)
    {
        var frameTime = 1f / framesPerSecond;
        var positions = new List<Vector3>();
        for (var frame = 0; frame < (int)MathF.Round(seconds * framesPerSecond); frame++)
        {
            m_Engine.Tick(deltaTime: frameTime);
            walker.Move((velocity + s_Fall) * frameTime);
            var position = walker.Transform.Position;
            Assert.True(float.IsFinite(position.X) && float.IsFinite(position.Y) && float.IsFinite(position.Z));
            positions.Add(position);
        }
        return positions;
    }
}
