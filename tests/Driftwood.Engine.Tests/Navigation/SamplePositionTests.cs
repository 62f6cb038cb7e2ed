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
    public void The_nearest_point_is_exact_and_stands_on_the_ground(Vector3 query, Vector3 expected)
    {
        Assert.True(m_Scene.Navigation.SamplePosition(query, out var hit, 10f, NavMeshAreas.AllAreas));

        Approx.Equal(expected, hit.Position);
        Assert.Equal(Vector3.Distance(query, expected), hit.Distance, 4);
        Assert.Equal(NavMeshAreas.Walkable, hit.Area);
        Assert.True(hit.Hit);
    }

    [Theory]
    [InlineData(1.1f, false)]   // the shoreline is 1.118 away
    [InlineData(1.12f, true)]
    [InlineData(0f, false)]
    [InlineData(-1f, false)]
    public void Nothing_farther_than_the_maximum_distance_is_found(float maxDistance, bool found)
    {
        Assert.Equal(found, m_Scene.Navigation.SamplePosition(new Vector3(33f, 0.5f, 10.2f), out var hit, maxDistance, NavMeshAreas.AllAreas));
        Assert.Equal(found, hit.Hit);
    }

    [Theory]
    [InlineData(NavMeshAreas.Walkable, true)]
    [InlineData(NavMeshAreas.NotWalkable, false)]
    public void Only_the_areas_of_the_mask_are_found(int area, bool found) =>
        Assert.Equal(found, m_Scene.Navigation.SamplePosition(new Vector3(5f, 1f, 5f), out _, 1f, NavMeshAreas.MaskOf(area)));

    [Theory]
    [InlineData(NavMeshAreas.AllAreas, true)]
    [InlineData(0, false)]
    public void The_mask_of_all_areas_finds_walkable_ground_and_an_empty_mask_finds_nothing(int areaMask, bool found) =>
        Assert.Equal(found, m_Scene.Navigation.SamplePosition(new Vector3(5f, 1f, 5f), out _, 1f, areaMask));

    [Fact]
    public void A_point_far_out_at_sea_finds_the_shore_only_with_a_long_enough_reach()
    {
        var farOut = new Vector3(39f, 0f, 1f);

        Assert.False(m_Scene.Navigation.SamplePosition(farOut, out _, 5f, NavMeshAreas.AllAreas));
        Assert.True(m_Scene.Navigation.SamplePosition(farOut, out var hit, 100f, NavMeshAreas.AllAreas));
        Approx.Equal(new Vector3(32f, 0f, 1f), hit.Position);
    }
}
