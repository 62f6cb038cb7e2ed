using System.Numerics;
using Driftwood.Engine.Navigation;
using Driftwood.Engine.Tests.Mathematics;

namespace Driftwood.Engine.Tests.Navigation;

public sealed class CalculatePathTests : IDisposable
{
    private static readonly Vector3 s_WestOfTheWall = NavigationScene.OnGround(10f, 20f);
    private static readonly Vector3 s_EastOfTheWall = NavigationScene.OnGround(30f, 20f);

    private readonly NavigationScene m_Scene = new();

    public void Dispose() => m_Scene.Dispose();

    public static TheoryData<Vector3, Vector3> OpenGround => new()
    {
        { NavigationScene.OnGround(5f, 5f), NavigationScene.OnGround(15f, 5f) },
        { NavigationScene.OnGround(2.1f, 2.3f), NavigationScene.OnGround(17.6f, 11.2f) },
        { NavigationScene.OnGround(3f, 30f), NavigationScene.OnGround(31.5f, 4f) },   // down onto the beach
    };

    [Theory]
    [MemberData(nameof(OpenGround))]
    public void AStraightLineOverOpenGroundHasTwoCornersOnTheGround(Vector3 from, Vector3 to)
    {
        m_Scene.Surface.BuildNavMesh();

        var path = m_Scene.PathBetween(from, to);

        Assert.Equal(NavMeshPathStatus.Complete, path.Status);
        Assert.Equal(2, path.Corners.Count);
        Approx.Equal(from, path.Corners[0]);
        Approx.Equal(to, path.Corners[1]);
    }

    [Fact]
    public void AWallAddedAfterABuildIsWalkedAroundOnceTheSurfaceIsRebuilt()
    {
        m_Scene.Surface.BuildNavMesh();
        NavigationScene.AddWall();

        Assert.Equal(2, m_Scene.PathBetween(s_WestOfTheWall, s_EastOfTheWall).Corners.Count);

        m_Scene.Surface.BuildNavMesh();
        var path = m_Scene.PathBetween(s_WestOfTheWall, s_EastOfTheWall);

        Assert.Equal(NavMeshPathStatus.Complete, path.Status);
        AssertGoesAroundTheWall(path);
    }

    [Fact]
    public void APathAroundTheWallIsPulledTautAroundItsEnd()
    {
        NavigationScene.AddWall();
        m_Scene.Surface.BuildNavMesh();

        var path = m_Scene.PathBetween(s_WestOfTheWall, s_EastOfTheWall);

        // taut round the wall's carved end: two corners and about 24.3 long, where the 8-way cell
        // path is 24.9 long and turns at every change of step
        Assert.Equal(4, path.Corners.Count);
        Assert.InRange(NavigationScene.LengthOf(path), 24f, 24.5f);
        for (var i = 1; i < path.Corners.Count; i++)
        {
            Assert.False(m_Scene.Navigation.Raycast(path.Corners[i - 1], path.Corners[i], out _, NavMeshAreas.ALL_AREAS));
            Assert.Equal(NavigationScene.HeightAt(path.Corners[i].X, path.Corners[i].Z), path.Corners[i].Y, 4);
        }
    }

    [Fact]
    public void NoPathSqueezesBetweenTwoObstaclesWhoseCarvedCellsTouchAtACorner()
    {
        // with a radius of 0.4 the corner cells are carved too: two squares, x and z 9.5..12.5 and
        // 12.5..15.5, meeting only at (12.5, 12.5), on the straight line between the two ends
        NavigationScene.AddBox("south-west", new Vector3(11f, 1f, 11f), new Vector3(2f, 2f, 2f));
        NavigationScene.AddBox("north-east", new Vector3(14f, 1f, 14f), new Vector3(2f, 2f, 2f));
        m_Scene.Surface.AgentRadius = 0.4f;
        m_Scene.Surface.BuildNavMesh();
        var from = NavigationScene.OnGround(11.25f, 13.75f);
        var to = NavigationScene.OnGround(13.75f, 11.25f);

        var path = m_Scene.PathBetween(from, to);

        Assert.True(m_Scene.Navigation.Raycast(from, to, out _, NavMeshAreas.ALL_AREAS));
        Assert.Equal(NavMeshPathStatus.Complete, path.Status);
        Assert.True(NavigationScene.LengthOf(path) > 8f, $"{NavigationScene.LengthOf(path)} is short enough to squeeze through");
    }

    [Fact]
    public void APointInsideAClosedPenGetsAPartialPathToTheNearestPointOutside()
    {
        // four walls round (8, 8), from 4 to 12 each way
        NavigationScene.AddBox("north", new Vector3(8f, 2f, 12f), new Vector3(9f, 4f, 0.6f));
        NavigationScene.AddBox("south", new Vector3(8f, 2f, 4f), new Vector3(9f, 4f, 0.6f));
        NavigationScene.AddBox("west", new Vector3(4f, 2f, 8f), new Vector3(0.6f, 4f, 9f));
        NavigationScene.AddBox("east", new Vector3(12f, 2f, 8f), new Vector3(0.6f, 4f, 9f));
        m_Scene.Surface.BuildNavMesh();

        var path = m_Scene.PathBetween(NavigationScene.OnGround(8f, 30f), NavigationScene.OnGround(8f, 8f));

        Assert.Equal(NavMeshPathStatus.Partial, path.Status);
        var end = path.Corners[^1];
        Assert.Equal(4.5f, Vector2.Distance(new Vector2(end.X, end.Z), new Vector2(8f, 8f)), 3);
    }

    [Fact]
    public void APointFarOutAtSeaGetsAPartialPathToTheShore()
    {
        m_Scene.Surface.BuildNavMesh();

        var path = m_Scene.PathBetween(NavigationScene.OnGround(10f, 20f), new Vector3(39f, 0f, 20f));

        Assert.Equal(NavMeshPathStatus.Partial, path.Status);
        Approx.Equal(new Vector3(NavigationScene.SHORELINE, 0f, 20f), path.Corners[^1]);
    }

    [Theory]
    [InlineData(38f, -3f, 5f)]    // out at sea, 6 from the shore
    [InlineData(10f, 5f, 10f)]    // 4 above the ground
    public void AStartOffTheSurfaceGivesNoPath(float x, float y, float z)
    {
        m_Scene.Surface.BuildNavMesh();
        var path = m_Scene.PathBetween(NavigationScene.OnGround(5f, 5f), NavigationScene.OnGround(6f, 6f));

        Assert.False(m_Scene.Navigation.CalculatePath(new Vector3(x, y, z), NavigationScene.OnGround(5f, 5f), NavMeshAreas.ALL_AREAS, path));

        Assert.Equal(NavMeshPathStatus.Invalid, path.Status);
        Assert.Empty(path.Corners);
    }

    [Fact]
    public void TheSamePointTwiceIsAPathOfOneCorner()
    {
        m_Scene.Surface.BuildNavMesh();

        var path = m_Scene.PathBetween(NavigationScene.OnGround(5f, 5f), NavigationScene.OnGround(5f, 5f));

        Assert.Equal(NavMeshPathStatus.Complete, path.Status);
        Assert.Single(path.Corners);
    }

    [Fact]
    public void ARayStopsWhereItMeetsTheCarvedEdgeOfAWall()
    {
        NavigationScene.AddWall();
        m_Scene.Surface.BuildNavMesh();

        Assert.True(m_Scene.Navigation.Raycast(s_WestOfTheWall, s_EastOfTheWall, out var blocked, NavMeshAreas.ALL_AREAS));
        Approx.Equal(NavigationScene.OnGround(19f, 20f), blocked.Position);
        Assert.Equal(9f, blocked.Distance, 4);

        Assert.False(m_Scene.Navigation.Raycast(NavigationScene.OnGround(10f, 5f), NavigationScene.OnGround(30f, 5f), out var open, NavMeshAreas.ALL_AREAS));
        Approx.Equal(NavigationScene.OnGround(30f, 5f), open.Position);
    }

    internal static void AssertGoesAroundTheWall(NavMeshPath path)
    {
        Assert.True(path.Corners.Count > 2);
        Assert.Contains(path.Corners, corner => corner.Z > 26.5f || corner.Z < 13.5f);
    }
}
