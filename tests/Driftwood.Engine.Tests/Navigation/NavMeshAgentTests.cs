using System.Numerics;
using Driftwood.Engine.Core;
using Driftwood.Engine.Navigation;
using Driftwood.Engine.Tests.Mathematics;

namespace Driftwood.Engine.Tests.Navigation;

public sealed class NavMeshAgentTests : IDisposable
{
    private const float FrameTime = 0.1f;
    private static readonly Vector3 WestOfTheWall = NavigationScene.OnGround(10f, 20f);
    private static readonly Vector3 EastOfTheWall = NavigationScene.OnGround(30f, 20f);

    private readonly NavigationScene m_Scene = new();

    public void Dispose() => m_Scene.Dispose();

    [Theory]
    [InlineData(0f)]
    [InlineData(0.2f)]
    [InlineData(1.5f)]
    public void An_agent_walks_round_the_wall_and_stops_at_its_stopping_distance(float stoppingDistance)
    {
        NavigationScene.AddWall();
        m_Scene.Surface.BuildNavMesh();
        var agent = AddAgent(WestOfTheWall);
        agent.StoppingDistance = stoppingDistance;

        Assert.True(agent.SetDestination(EastOfTheWall));
        RunUntilStill(agent, seconds: 20f);

        Assert.Equal(stoppingDistance, FlatDistance(agent.Transform.Position, EastOfTheWall), 2);
        Assert.Equal(stoppingDistance, agent.RemainingDistance, 2);
        Assert.Equal(Vector3.Zero, agent.Velocity);
    }

    [Fact]
    public void An_agent_changes_speed_by_its_acceleration_keeps_to_its_speed_and_stays_on_the_walkable_ground()
    {
        NavigationScene.AddWall();
        m_Scene.Surface.BuildNavMesh();
        var agent = AddAgent(WestOfTheWall);
        agent.SetDestination(EastOfTheWall);

        var speed = 0f;
        // the 24 m round the wall take about 8 s
        for (var frame = 0; frame < 100; frame++)
        {
            m_Scene.Engine.Tick(deltaTime: FrameTime);
            var position = agent.Transform.Position;
            var newSpeed = agent.Velocity.Length();
            Assert.True(newSpeed <= agent.Speed + 1e-3f, $"{newSpeed} is over the speed");
            // speeding up and braking alike; the step that lands on the stopping point may be up to
            // an eighth shorter, rather than overshoot it
            var change = agent.Acceleration * FrameTime * (newSpeed < speed ? 1.125f : 1f);
            Assert.True(MathF.Abs(newSpeed - speed) <= change + 1e-3f, $"{speed} to {newSpeed} in one frame");
            Assert.True(m_Scene.IsWalkable(position.X, position.Z), $"{position} is off the walkable ground");
            Assert.Equal(NavigationScene.HeightAt(position.X, position.Z), position.Y, 4);
            speed = newSpeed;
        }
        Assert.Equal(0f, speed);
    }

    [Fact]
    public void An_agent_turns_to_face_the_way_it_goes()
    {
        m_Scene.Surface.BuildNavMesh();
        var agent = AddAgent(WestOfTheWall);

        agent.SetDestination(EastOfTheWall);
        m_Scene.Engine.Tick(5, FrameTime);

        Approx.Equal(Vector3.UnitX, agent.Transform.Forward, 1e-3f);
    }

    [Fact]
    public void An_agent_plans_again_when_the_surface_is_rebuilt_under_it()
    {
        m_Scene.Surface.BuildNavMesh();
        var agent = AddAgent(WestOfTheWall);
        agent.SetDestination(EastOfTheWall);
        m_Scene.Engine.Tick(10, FrameTime);

        NavigationScene.AddWall();
        m_Scene.Surface.BuildNavMesh();
        for (var frame = 0; frame < 150; frame++)
        {
            m_Scene.Engine.Tick(deltaTime: FrameTime);
            var position = agent.Transform.Position;
            Assert.True(m_Scene.IsWalkable(position.X, position.Z), $"{position} is off the walkable ground");
        }

        Assert.Equal(0f, FlatDistance(agent.Transform.Position, EastOfTheWall), 3);
    }

    [Fact]
    public void The_path_corners_start_where_the_agent_stands_and_lose_the_corners_it_passes()
    {
        NavigationScene.AddWall();
        m_Scene.Surface.BuildNavMesh();
        var agent = AddAgent(WestOfTheWall);

        agent.SetDestination(EastOfTheWall);
        Assert.Equal(4, agent.PathCorners.Count);

        m_Scene.Engine.Tick(40, FrameTime);

        Assert.Equal(agent.Transform.Position, agent.PathCorners[0]);
        Assert.InRange(agent.PathCorners.Count, 2, 3);
        Approx.Equal(EastOfTheWall, agent.PathCorners[^1]);
    }

    [Fact]
    public void A_stopped_agent_halts_at_once_and_goes_on_when_released()
    {
        m_Scene.Surface.BuildNavMesh();
        var agent = AddAgent(WestOfTheWall);
        agent.SetDestination(EastOfTheWall);
        m_Scene.Engine.Tick(5, FrameTime);

        agent.IsStopped = true;
        var stoppedAt = agent.Transform.Position;
        m_Scene.Engine.Tick(5, FrameTime);

        Assert.Equal(Vector3.Zero, agent.Velocity);
        Assert.Equal(stoppedAt, agent.Transform.Position);
        Assert.True(agent.HasPath);

        agent.IsStopped = false;
        RunUntilStill(agent, seconds: 20f);
        Approx.Equal(EastOfTheWall, agent.Transform.Position, 1e-3f);
    }

    [Fact]
    public void A_reset_agent_has_no_path_and_stands_still()
    {
        m_Scene.Surface.BuildNavMesh();
        var agent = AddAgent(WestOfTheWall);
        agent.SetDestination(EastOfTheWall);
        m_Scene.Engine.Tick(5, FrameTime);

        agent.ResetPath();
        var resetAt = agent.Transform.Position;
        m_Scene.Engine.Tick(5, FrameTime);

        Assert.False(agent.HasPath);
        Assert.Empty(agent.PathCorners);
        Assert.Equal(0f, agent.RemainingDistance);
        Assert.Equal(resetAt, agent.Transform.Position);
    }

    [Fact]
    public void An_agent_sent_out_to_sea_stops_at_the_shore_with_a_partial_path()
    {
        m_Scene.Surface.BuildNavMesh();
        var agent = AddAgent(NavigationScene.OnGround(25f, 10f));

        Assert.True(agent.SetDestination(new Vector3(39f, 0f, 10f)));
        RunUntilStill(agent, seconds: 10f);

        Assert.Equal(NavMeshPathStatus.Partial, agent.PathStatus);
        Approx.Equal(new Vector3(NavigationScene.Shoreline, 0f, 10f), agent.Transform.Position, 1e-3f);
    }

    [Theory]
    [InlineData(33f, 0.5f, 10f, true)]    // a metre out at sea: onto the shore
    [InlineData(5f, 3f, 5f, true)]        // two above the ground: down onto it
    [InlineData(39f, -2f, 10f, false)]    // too far out to find the shore
    public void An_enabled_agent_snaps_onto_the_surface_when_it_is_within_reach(float x, float y, float z, bool snaps)
    {
        m_Scene.Surface.BuildNavMesh();
        var start = new Vector3(x, y, z);

        var agent = AddAgent(start);

        Assert.Equal(snaps, agent.IsOnNavMesh);
        Assert.Equal(snaps, agent.SetDestination(WestOfTheWall));
        if (snaps) Assert.True(m_Scene.IsWalkable(agent.Transform.Position.X, agent.Transform.Position.Z));
        else Assert.Equal(start, agent.Transform.Position);
    }

    [Fact]
    public void A_warped_agent_stands_on_the_surface_without_a_path()
    {
        m_Scene.Surface.BuildNavMesh();
        var agent = AddAgent(WestOfTheWall);
        agent.SetDestination(EastOfTheWall);

        Assert.True(agent.Warp(new Vector3(5f, 4f, 5f)));

        Assert.Equal(NavigationScene.OnGround(5f, 5f), agent.Transform.Position);
        Assert.False(agent.HasPath);
    }

    private static NavMeshAgent AddAgent(Vector3 position)
    {
        var body = SceneObject.Create("agent");
        body.Transform.Position = position;
        return body.AddComponent<NavMeshAgent>();
    }

    private void RunUntilStill(NavMeshAgent agent, float seconds)
    {
        // one frame to start moving, then until it comes to rest
        m_Scene.Engine.Tick(deltaTime: FrameTime);
        for (var time = 0f; time < seconds && agent.Velocity != Vector3.Zero; time += FrameTime) m_Scene.Engine.Tick(deltaTime: FrameTime);
        Assert.Equal(Vector3.Zero, agent.Velocity);
    }

    private static float FlatDistance(Vector3 a, Vector3 b) => Vector2.Distance(new Vector2(a.X, a.Z), new Vector2(b.X, b.Z));
}
