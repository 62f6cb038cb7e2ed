using System.Numerics;
using Driftwood.Engine.Navigation;
using Driftwood.Engine.Tests.Mathematics;

namespace Driftwood.Engine.Tests.Navigation;

public sealed class SamplePositionTests : IDisposable
{
    private readonly NavigationScene m_Scene = new();

    public SamplePositionTests()
    {
        NavigationScene.AddWall();
        m_Scene.Surface.BuildNavMesh();
    }

    public void Dispose() => m_Scene.Dispose();

    // query point, the exact point expected: on the walkable area's edge, not at a cell's centre
    public static TheoryData<Vector3, Vector3> NearestPoints => new()
    {
        { new Vector3(5.3f, 1f, 5.3f), new Vector3(5.3f, 1f, 5.3f) },
        { new Vector3(5.3f, 4f, 5.3f), new Vector3(5.3f, 1f, 5.3f) },         // straight down
        { new Vector3(33f, 0.5f, 10.2f), new Vector3(32f, 0f, 10.2f) },       // out in the sea: the shoreline
        { new Vector3(19.8f, 1f, 20.2f), new Vector3(19f, 1f, 20.2f) },       // in the wall: its carved edge
        { new Vector3(10.2f, 5f, 36f), new Vector3(10.2f, 1f, 34f) },         // on the cliff: its foot
        { new Vector3(-3f, 1f, 10.2f), new Vector3(0f, 1f, 10.2f) },          // off the grid
        { new Vector3(36f, -2f, 37f), new Vector3(32f, 0f, 34f) },            // a corner of the walkable area
    };

    [Theory]
    [MemberData(nameof(NearestPoints))]
    public void TheNearestPointIsExactAndStandsOnTheGround(Vector3 query, Vector3 expected)
    {
        Assert.True(m_Scene.Navigation.SamplePosition(query, out var hit, 10f, NavMeshAreas.ALL_AREAS));

        Approx.Equal(expected, hit.Position);
        Assert.Equal(Vector3.Distance(query, expected), hit.Distance, 4);
        Assert.Equal(NavMeshAreas.WALKABLE, hit.Area);
        Assert.True(hit.Hit);
    }

    [Theory]
    [InlineData(1.1f, false)]   // the shoreline is 1.118 away
    [InlineData(1.12f, true)]
    [InlineData(0f, false)]
    [InlineData(-1f, false)]
    public void NothingFartherThanTheMaximumDistanceIsFound(float maxDistance, bool found)
    {
        Assert.Equal(found, m_Scene.Navigation.SamplePosition(new Vector3(33f, 0.5f, 10.2f), out var hit, maxDistance, NavMeshAreas.ALL_AREAS));
        Assert.Equal(found, hit.Hit);
    }

    [Theory]
    [InlineData(NavMeshAreas.WALKABLE, true)]
    [InlineData(NavMeshAreas.NOT_WALKABLE, false)]
    public void OnlyTheAreasOfTheMaskAreFound(int area, bool found) =>
        Assert.Equal(found, m_Scene.Navigation.SamplePosition(new Vector3(5f, 1f, 5f), out _, 1f, NavMeshAreas.MaskOf(area)));

    [Theory]
    [InlineData(NavMeshAreas.ALL_AREAS, true)]
    [InlineData(0, false)]
    public void TheMaskOfAllAreasFindsWalkableGroundAndAnEmptyMaskFindsNothing(int areaMask, bool found) =>
        Assert.Equal(found, m_Scene.Navigation.SamplePosition(new Vector3(5f, 1f, 5f), out _, 1f, areaMask));

    [Fact]
    public void APointFarOutAtSeaFindsTheShoreOnlyWithALongEnoughReach()
    {
        var farOut = new Vector3(39f, 0f, 1f);

        Assert.False(m_Scene.Navigation.SamplePosition(farOut, out _, 5f, NavMeshAreas.ALL_AREAS));
        Assert.True(m_Scene.Navigation.SamplePosition(farOut, out var hit, 100f, NavMeshAreas.ALL_AREAS));
        Approx.Equal(new Vector3(32f, 0f, 1f), hit.Position);
    }
}
