using System.Numerics;
using Driftwood.Engine.Core;
using Driftwood.Engine.Navigation;
using Driftwood.Engine.Tests.Mathematics;

namespace Driftwood.Engine.Tests.Navigation;

public sealed class NavMeshAgentTests : IDisposable
{
    private const float FRAME_TIME = 0.1f;
    private static readonly Vector3 s_WestOfTheWall = NavigationScene.OnGround(10f, 20f);
    private static readonly Vector3 s_EastOfTheWall = NavigationScene.OnGround(30f, 20f);

    private readonly NavigationScene m_Scene = new();

    public void Dispose() => m_Scene.Dispose();

    [Theory]
    [InlineData(0f)]
    [InlineData(0.2f)]
    [InlineData(1.5f)]
    public void AnAgentWalksRoundTheWallAndStopsAtItsStoppingDistance(float stoppingDistance)
    {
        NavigationScene.AddWall();
        m_Scene.Surface.BuildNavMesh();
        var agent = AddAgent(s_WestOfTheWall);
        agent.StoppingDistance = stoppingDistance;

        Assert.True(agent.SetDestination(s_EastOfTheWall));
        RunUntilStill(agent, seconds: 20f);

        Assert.Equal(stoppingDistance, FlatDistance(agent.Transform.Position, s_EastOfTheWall), 2);
        Assert.Equal(stoppingDistance, agent.RemainingDistance, 2);
        Assert.Equal(Vector3.Zero, agent.Velocity);
    }

    [Fact]
    public void AnAgentChangesSpeedByItsAccelerationKeepsToItsSpeedAndStaysOnTheWalkableGround()
    {
        NavigationScene.AddWall();
        m_Scene.Surface.BuildNavMesh();
        var agent = AddAgent(s_WestOfTheWall);
        agent.SetDestination(s_EastOfTheWall);

        var speed = 0f;
        // the 24 m round the wall take about 8 s
        for (var frame = 0; frame < 100; frame++)
        {
            m_Scene.Engine.Tick(deltaTime: FRAME_TIME);
            var position = agent.Transform.Position;
            var newSpeed = agent.Velocity.Length();
            Assert.True(newSpeed <= agent.Speed + 1e-3f, $"{newSpeed} is over the speed");
            // speeding up and braking alike; the step that lands on the stopping point may be up to
            // an eighth shorter, rather than overshoot it
            var change = agent.Acceleration * FRAME_TIME * (newSpeed < speed ? 1.125f : 1f);
            Assert.True(MathF.Abs(newSpeed - speed) <= change + 1e-3f, $"{speed} to {newSpeed} in one frame");
            Assert.True(m_Scene.IsWalkable(position.X, position.Z), $"{position} is off the walkable ground");
            Assert.Equal(NavigationScene.HeightAt(position.X, position.Z), position.Y, 4);
            speed = newSpeed;
        }
        Assert.Equal(0f, speed);
    }

    [Fact]
    public void AnAgentTurnsToFaceTheWayItGoes()
    {
        m_Scene.Surface.BuildNavMesh();
        var agent = AddAgent(s_WestOfTheWall);

        agent.SetDestination(s_EastOfTheWall);
        m_Scene.Engine.Tick(5, FRAME_TIME);

        Approx.Equal(Vector3.UnitX, agent.Transform.Forward, 1e-3f);
    }

    [Fact]
    public void AnAgentPlansAgainWhenTheSurfaceIsRebuiltUnderIt()
    {
        m_Scene.Surface.BuildNavMesh();
        var agent = AddAgent(s_WestOfTheWall);
        agent.SetDestination(s_EastOfTheWall);
        m_Scene.Engine.Tick(10, FRAME_TIME);

        NavigationScene.AddWall();
        m_Scene.Surface.BuildNavMesh();
        for (var frame = 0; frame < 150; frame++)
        {
            m_Scene.Engine.Tick(deltaTime: FRAME_TIME);
            var position = agent.Transform.Position;
            Assert.True(m_Scene.IsWalkable(position.X, position.Z), $"{position} is off the walkable ground");
        }

        Assert.Equal(0f, FlatDistance(agent.Transform.Position, s_EastOfTheWall), 3);
    }

    [Fact]
    public void ThePathCornersStartWhereTheAgentStandsAndLoseTheCornersItPasses()
    {
        NavigationScene.AddWall();
        m_Scene.Surface.BuildNavMesh();
        var agent = AddAgent(s_WestOfTheWall);

        agent.SetDestination(s_EastOfTheWall);
        Assert.Equal(4, agent.PathCorners.Count);

        m_Scene.Engine.Tick(40, FRAME_TIME);

        Assert.Equal(agent.Transform.Position, agent.PathCorners[0]);
        Assert.InRange(agent.PathCorners.Count, 2, 3);
        Approx.Equal(s_EastOfTheWall, agent.PathCorners[^1]);
    }

    [Fact]
    public void AStoppedAgentHaltsAtOnceAndGoesOnWhenReleased()
    {
        m_Scene.Surface.BuildNavMesh();
        var agent = AddAgent(s_WestOfTheWall);
        agent.SetDestination(s_EastOfTheWall);
        m_Scene.Engine.Tick(5, FRAME_TIME);

        agent.IsStopped = true;
        var stoppedAt = agent.Transform.Position;
        m_Scene.Engine.Tick(5, FRAME_TIME);

        Assert.Equal(Vector3.Zero, agent.Velocity);
        Assert.Equal(stoppedAt, agent.Transform.Position);
        Assert.True(agent.HasPath);

        agent.IsStopped = false;
        RunUntilStill(agent, seconds: 20f);
        Approx.Equal(s_EastOfTheWall, agent.Transform.Position, 1e-3f);
    }

    [Fact]
    public void AResetAgentHasNoPathAndStandsStill()
    {
        m_Scene.Surface.BuildNavMesh();
        var agent = AddAgent(s_WestOfTheWall);
        agent.SetDestination(s_EastOfTheWall);
        m_Scene.Engine.Tick(5, FRAME_TIME);

        agent.ResetPath();
        var resetAt = agent.Transform.Position;
        m_Scene.Engine.Tick(5, FRAME_TIME);

        Assert.False(agent.HasPath);
        Assert.Empty(agent.PathCorners);
        Assert.Equal(0f, agent.RemainingDistance);
        Assert.Equal(resetAt, agent.Transform.Position);
    }

    [Fact]
    public void AnAgentSentOutToSeaStopsAtTheShoreWithAPartialPath()
    {
        m_Scene.Surface.BuildNavMesh();
        var agent = AddAgent(NavigationScene.OnGround(25f, 10f));

        Assert.True(agent.SetDestination(new Vector3(39f, 0f, 10f)));
        RunUntilStill(agent, seconds: 10f);

        Assert.Equal(NavMeshPathStatus.Partial, agent.PathStatus);
        Approx.Equal(new Vector3(NavigationScene.SHORELINE, 0f, 10f), agent.Transform.Position, 1e-3f);
    }

    [Theory]
    [InlineData(33f, 0.5f, 10f, true)]    // a metre out at sea: onto the shore
    [InlineData(5f, 3f, 5f, true)]        // two above the ground: down onto it
    [InlineData(39f, -2f, 10f, false)]    // too far out to find the shore
    public void AnEnabledAgentSnapsOntoTheSurfaceWhenItIsWithinReach(float x, float y, float z, bool snaps)
    {
        m_Scene.Surface.BuildNavMesh();
        var start = new Vector3(x, y, z);

        var agent = AddAgent(start);

        Assert.Equal(snaps, agent.IsOnNavMesh);
        Assert.Equal(snaps, agent.SetDestination(s_WestOfTheWall));
        if (snaps) Assert.True(m_Scene.IsWalkable(agent.Transform.Position.X, agent.Transform.Position.Z));
        else Assert.Equal(start, agent.Transform.Position);
    }

    [Fact]
    public void AWarpedAgentStandsOnTheSurfaceWithoutAPath()
    {
        m_Scene.Surface.BuildNavMesh();
        var agent = AddAgent(s_WestOfTheWall);
        agent.SetDestination(s_EastOfTheWall);

        Assert.True(agent.Warp(new Vector3(5f, 4f, 5f)));

        Assert.Equal(NavigationScene.OnGround(5f, 5f), agent.Transform.Position);
        Assert.False(agent.HasPath);
    }

    [Fact]
    public void AnIdleAgentIsPutBackOnTheGroundWhenMovedAndLeavesGroundThatIsNoLongerWalkable()
    {
        m_Scene.Surface.BuildNavMesh();
        var agent = AddAgent(s_WestOfTheWall);
        m_Scene.Engine.Tick(3, FRAME_TIME);

        agent.Transform.Position = s_WestOfTheWall + new Vector3(0f, 2f, 0f);
        m_Scene.Engine.Tick(deltaTime: FRAME_TIME);
        Assert.Equal(s_WestOfTheWall, agent.Transform.Position);

        // a wall raised where it stands: the rebuilt surface has a hole there
        NavigationScene.AddBox("pillar", s_WestOfTheWall + new Vector3(0f, 2f, 0f), new Vector3(1f, 4f, 1f));
        m_Scene.Surface.BuildNavMesh();
        m_Scene.Engine.Tick(deltaTime: FRAME_TIME);
        var position = agent.Transform.Position;
        Assert.True(m_Scene.IsWalkable(position.X, position.Z), $"{position} is off the walkable ground");
    }

    [Fact]
    public void PastTheFramesBudgetAgentsWaitAndArePlannedOnLaterFramesInTheOrderTheyAsked()
    {
        m_Scene.Surface.BuildNavMesh();
        m_Scene.Engine.Runtime.Navigation.PathPlansPerFrame = 2;
        var agents = Enumerable.Range(0, 5).Select(i => AddAgent(NavigationScene.OnGround(5f, 5f + 2f * i))).ToArray();
        m_Scene.Engine.Tick(deltaTime: FRAME_TIME);

        var planned = new List<string>();
        foreach (var agent in agents) Assert.True(agent.SetDestination(s_EastOfTheWall));
        for (var frame = 0; frame < 3; frame++)
        {
            planned.Add(string.Concat(agents.Select(agent => agent.HasPath ? "P" : agent.PathPending ? "w" : "-")));
            m_Scene.Engine.Tick(deltaTime: FRAME_TIME);
        }

        Assert.Equal(new[] { "PPwww", "PPPPw", "PPPPP" }, planned);
        Assert.Equal(0, m_Scene.Engine.Runtime.Navigation.PendingPathPlans);
    }

    [Fact]
    public void AnAgentAskingAgainInTheSameFrameKeepsItsPathUntilTheNextFramePlansTheLatestDestination()
    {
        m_Scene.Surface.BuildNavMesh();
        var agent = AddAgent(s_WestOfTheWall);
        m_Scene.Engine.Tick(deltaTime: FRAME_TIME);
        var latest = NavigationScene.OnGround(10f, 30f);

        agent.SetDestination(s_EastOfTheWall);
        agent.SetDestination(latest);

        Assert.True(agent.PathPending);
        Assert.Equal(0f, FlatDistance(agent.PathCorners[^1], s_EastOfTheWall), 3);
        m_Scene.Engine.Tick(deltaTime: FRAME_TIME);
        Assert.False(agent.PathPending);
        Assert.Equal(0f, FlatDistance(agent.PathCorners[^1], latest), 3);
    }

    [Fact]
    public void AWaitingAgentThatIsResetGivesItsTurnToTheNext()
    {
        m_Scene.Surface.BuildNavMesh();
        m_Scene.Engine.Runtime.Navigation.PathPlansPerFrame = 1;
        var first = AddAgent(NavigationScene.OnGround(5f, 5f));
        var reset = AddAgent(NavigationScene.OnGround(5f, 7f));
        var last = AddAgent(NavigationScene.OnGround(5f, 9f));
        m_Scene.Engine.Tick(deltaTime: FRAME_TIME);

        foreach (var agent in new[] { first, reset, last }) agent.SetDestination(s_WestOfTheWall);
        reset.ResetPath();
        m_Scene.Engine.Tick(deltaTime: FRAME_TIME);

        Assert.False(reset.HasPath || reset.PathPending);
        Assert.True(last.HasPath);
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
        m_Scene.Engine.Tick(deltaTime: FRAME_TIME);
        for (var time = 0f; time < seconds && agent.Velocity != Vector3.Zero; time += FRAME_TIME) m_Scene.Engine.Tick(deltaTime: FRAME_TIME);
        Assert.Equal(Vector3.Zero, agent.Velocity);
    }

    private static float FlatDistance(Vector3 a, Vector3 b) => Vector2.Distance(new Vector2(a.X, a.Z), new Vector2(b.X, b.Z));
}
