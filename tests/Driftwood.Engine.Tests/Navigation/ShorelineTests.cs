using System.Numerics;
using Driftwood.Engine.Navigation;
using Driftwood.Engine.Tests.Mathematics;

namespace Driftwood.Engine.Tests.Navigation;

// The walkable area follows the waterline across the cells instead of their squares' staircase.
public sealed class ShorelineTests
{
    private const float ROW_SPACING = 0.1f;
    private const int ROW_POINTS = 61;
    private const float OUT_AT_SEA = 1f;

    // seaward directions, in degrees from +x toward +z: along the cells' diagonal split, across
    // it, and at angles to both
    public static TheoryData<float> Shores => new() { 30f, 45f, 135f, 250f, 333f };

    [Theory]
    [MemberData(nameof(Shores))]
    public void ARowOutAtSeaFindsTheStraightWaterlinePointByPoint(float seawardDegrees)
    {
        using var scene = new ShoreScene(seawardDegrees);

        for (var i = 0; i < ROW_POINTS; i++)
        {
            var alongShore = RowPoint(i);
            var query = ShoreScene.Centre + alongShore * scene.Along + OUT_AT_SEA * scene.Seaward;
            Assert.True(scene.Navigation.SamplePosition(new Vector3(query.X, 0f, query.Y), out var hit, 5f, NavMeshAreas.ALL_AREAS));

            var foot = ShoreScene.Centre + alongShore * scene.Along;
            Approx.Equal(new Vector3(foot.X, 0f, foot.Y), hit.Position, 0.01f);
            Assert.Equal(NavMeshAreas.WALKABLE, hit.Area);
        }
    }

    [Theory]
    [MemberData(nameof(Shores))]
    public void OnRidgedGroundTheNearestPointsLieOnTheTrueWaterlineInOrderAlongIt(float seawardDegrees)
    {
        using var scene = new ShoreScene(seawardDegrees, ridged: true);

        var previous = float.NegativeInfinity;
        for (var i = 0; i < ROW_POINTS; i++)
        {
            var query = ShoreScene.Centre + RowPoint(i) * scene.Along + OUT_AT_SEA * scene.Seaward;
            Assert.True(scene.Navigation.SamplePosition(new Vector3(query.X, 0f, query.Y), out var hit, 5f, NavMeshAreas.ALL_AREAS));

            var found = new Vector2(hit.Position.X, hit.Position.Z);
            Assert.True(scene.LiesOnTheWaterline(found, 0.01f), $"{found} for {query} is not on the waterline");
            var alongShore = Vector2.Dot(found - ShoreScene.Centre, scene.Along);
            Assert.True(alongShore >= previous - 1e-4f, $"{found} for {query} lies back along the shore from {previous}");
            previous = alongShore;
        }
    }

    // a band from 0.6 out to 0.6 inland over 6 m of shore: no notch of dry ground left out, no wet ground let in
    [Theory]
    [InlineData(30f, false)]
    [InlineData(135f, false)]
    [InlineData(30f, true)]
    [InlineData(135f, true)]
    [InlineData(333f, true)]
    public void GroundByTheShoreIsOnTheSurfaceExactlyWhereItIsDry(float seawardDegrees, bool ridged)
    {
        using var scene = new ShoreScene(seawardDegrees, ridged);

        var wrong = new List<string>();
        for (var step = -15; step <= 15; step++)
            for (var i = 0; i < ROW_POINTS; i++)
            {
                var point = ShoreScene.Centre + RowPoint(i) * scene.Along + step * 0.04f * scene.Seaward;
                var clearance = scene.ClearanceAt(point);
                if (MathF.Abs(clearance) < 1e-3f) continue; // on the waterline itself
                if (scene.IsOnSurface(point) != clearance > 0f) wrong.Add($"{point} ({clearance:F3} above the water)");
            }

        Assert.True(wrong.Count == 0, $"{wrong.Count} points wrong, first: {string.Join(", ", wrong.Take(5))}");
    }

    // (12.05, 11.55) is dry ground in the cell from (12, 11.5), whose centre is under water
    private static readonly Vector2 s_DryEdgeOfAFloodedCell = new(12.05f, 11.55f);
    private static readonly Vector2 s_Inland = new(6f, 7f);

    [Fact]
    public void PathsAndRaycastsStartFromTheDryEdgeOfACellWhoseCentreIsUnderWater()
    {
        using var scene = new ShoreScene(30f);
        Assert.True(scene.ClearanceAt(new Vector2(12.25f, 11.75f)) < 0f && scene.ClearanceAt(s_DryEdgeOfAFloodedCell) > 0f);
        var start = scene.OnGround(s_DryEdgeOfAFloodedCell);

        Assert.True(scene.Navigation.SamplePosition(start, out var hit, 0.01f, NavMeshAreas.ALL_AREAS));
        Approx.Equal(start, hit.Position);
        Assert.Equal(NavMeshAreas.WALKABLE, hit.Area);

        var path = new NavMeshPath();
        Assert.True(scene.Navigation.CalculatePath(start, scene.OnGround(s_Inland), NavMeshAreas.ALL_AREAS, path));
        Assert.Equal(NavMeshPathStatus.Complete, path.Status);
        Assert.True(Vector3.Distance(start, path.Corners[0]) <= 0.1f, $"the path starts at {path.Corners[0]}");
        Approx.Equal(scene.OnGround(s_Inland), path.Corners[^1]);

        Assert.False(scene.Navigation.Raycast(start, scene.OnGround(s_Inland), out var ray, NavMeshAreas.ALL_AREAS));
        Approx.Equal(scene.OnGround(s_Inland), ray.Position);
    }

    [Fact]
    public void APathToTheDryEdgeOfAFloodedCellEndsBesideIt()
    {
        using var scene = new ShoreScene(30f);
        var end = scene.OnGround(s_DryEdgeOfAFloodedCell);

        var path = new NavMeshPath();
        Assert.True(scene.Navigation.CalculatePath(scene.OnGround(s_Inland), end, NavMeshAreas.ALL_AREAS, path));

        Assert.Equal(NavMeshPathStatus.Complete, path.Status);
        Assert.True(Vector3.Distance(end, path.Corners[^1]) <= 0.1f, $"the path ends at {path.Corners[^1]}");
    }

    // a rock standing in the shallows within the agent's radius of the flooded cell's centre,
    // though farther than that from the dry point in it
    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void ARockInTheShallowsCarvesTheDryEdgeOfTheFloodedCellBesideIt(bool rock, bool onSurface)
    {
        Vector3[] rocks = rock ? [new Vector3(12.6f, 0f, 11.55f)] : [];
        using var scene = new ShoreScene(30f, rocks: rocks);

        Assert.Equal(onSurface, scene.IsOnSurface(s_DryEdgeOfAFloodedCell));
    }

    private static float RowPoint(int index) => (index - ROW_POINTS / 2) * ROW_SPACING;
}
