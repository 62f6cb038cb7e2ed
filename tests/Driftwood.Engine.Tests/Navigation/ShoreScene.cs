using System.Numerics;
using Driftwood.Engine.Core;
using Driftwood.Engine.Navigation;
using Driftwood.Engine.Physics;
using Driftwood.Engine.Terrain;

namespace Driftwood.Engine.Tests.Navigation;

// A 24 × 24 terrain with its corner at the origin, sloping down at 1 in 2 toward the seaward
// direction into a sea whose top is y 0, so the waterline is a straight line through the centre
// (12, 12) that crosses the 0.5 cells at any angle. Ridged, the height samples lie alternately
// 0.1 above and below that slope: the ground then bends inside every terrain cell, along the
// diagonal it is split by (never steeper than 38°), and the waterline zigzags from triangle to
// triangle. The surface is built at once with the default settings.
internal sealed class ShoreScene : IDisposable
{
    public const float SLOPE = 0.5f;
    public const float RIDGE_HEIGHT = 0.1f;
    public static readonly Vector2 Centre = new(12f, 12f);

    public ShoreScene(float seawardDegrees, bool ridged = false, params Vector3[] rocks)
    {
        var angle = seawardDegrees * MathF.PI / 180f;
        Seaward = new Vector2(MathF.Cos(angle), MathF.Sin(angle));
        Along = new Vector2(-Seaward.Y, Seaward.X);
        Ground = BuildGround(Seaward, ridged);
        SceneObject.Create("terrain").AddComponent<TerrainCollider>().HeightField = Ground;
        NavigationScene.AddBox("sea", new Vector3(12f, -5f, 12f), new Vector3(100f, 10f, 100f)).SceneObject.Layer = NavigationScene.WATER_LAYER;
        foreach (var rock in rocks) NavigationScene.AddBox("rock", rock, new Vector3(0.4f, 2f, 0.4f));
        Surface = SceneObject.Create("navigation").AddComponent<NavMeshSurface>();
        Surface.BuildNavMesh();
    }

    public EngineFixture Engine { get; } = new();

    public HeightField Ground { get; }

    public NavMeshSurface Surface { get; }

    // unit vectors across the plane: out to sea, and along the shore with the sea on the left
    public Vector2 Seaward { get; }
    public Vector2 Along { get; }

    public NavigationWorld Navigation => Engine.Runtime.Navigation;

    // the ground's height above the water
    public float ClearanceAt(Vector2 point) => Ground.SampleHeight(point.X, point.Y);

    public Vector3 OnGround(Vector2 point) => new(point.X, ClearanceAt(point), point.Y);

    public bool IsOnSurface(Vector2 point) =>
        Navigation.SamplePosition(OnGround(point), out var hit, 0.01f, NavMeshAreas.ALL_AREAS) && hit.Distance < 1e-4f;

    // whether the point is dry and the true waterline passes within the distance of it
    public bool LiesOnTheWaterline(Vector2 point, float distance)
    {
        if (ClearanceAt(point) < -1e-4f) return false;
        const int directions = 32;
        for (var i = 0; i < directions; i++)
        {
            var angle = 2f * MathF.PI * i / directions;
            if (ClearanceAt(point + distance * new Vector2(MathF.Cos(angle), MathF.Sin(angle))) < 0f) return true;
        }
        return false;
    }

    public void Dispose() => Engine.Dispose();

    private static HeightField BuildGround(Vector2 seaward, bool ridged)
    {
        const int samples = 25;
        var heights = new float[samples * samples];
        for (var iz = 0; iz < samples; iz++)
            for (var ix = 0; ix < samples; ix++)
            {
                var ridge = ridged ? ((ix + iz) % 2 == 0 ? RIDGE_HEIGHT : -RIDGE_HEIGHT) : 0f;
                heights[iz * samples + ix] = -SLOPE * Vector2.Dot(new Vector2(ix, iz) - Centre, seaward) + ridge;
            }
        return new HeightField(Vector2.Zero, 1f, samples, samples, heights);
    }
}
