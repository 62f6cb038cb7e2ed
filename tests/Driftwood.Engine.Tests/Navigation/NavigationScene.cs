using System.Numerics;
using Driftwood.Engine.Core;
using Driftwood.Engine.Navigation;
using Driftwood.Engine.Physics;
using Driftwood.Engine.Terrain;

namespace Driftwood.Engine.Tests.Navigation;

// A 40 × 40 terrain with its corner at the origin: flat at y 1, except that east of x 30 it runs
// down into a sea whose top is y 0 (the shoreline is at x 32), and north of z 34 it rises as a
// cliff too steep to walk. Every terrain cell is planar, so heights here are exact. Walls and
// other colliders are added per case; the surface has the default settings (0.5 cells, radius 0.3).
internal sealed class NavigationScene : IDisposable
{
    public const float SHORELINE = 32f;
    public const float CLIFF_FOOT = 34f;
    public const int WATER_LAYER = 4;

    public NavigationScene()
    {
        var terrain = SceneObject.Create("terrain").AddComponent<TerrainCollider>();
        terrain.HeightField = Ground;
        AddBox("sea", new Vector3(20f, -5f, 20f), new Vector3(100f, 10f, 100f)).SceneObject.Layer = WATER_LAYER;
        Surface = SceneObject.Create("navigation").AddComponent<NavMeshSurface>();
    }

    public EngineFixture Engine { get; } = new();

    public HeightField Ground { get; } = BuildGround();

    public NavMeshSurface Surface { get; }

    public NavigationWorld Navigation => Engine.Runtime.Navigation;

    public static float HeightAt(float x, float z) =>
        1f - 0.5f * MathF.Max(0f, x - 30f) + 2f * MathF.Max(0f, z - CLIFF_FOOT);

    public static Vector3 OnGround(float x, float z) => new(x, HeightAt(x, z), z);

    public static BoxCollider AddBox(string name, Vector3 position, Vector3 size, float yawDegrees = 0f)
    {
        var box = SceneObject.Create(name).AddComponent<BoxCollider>();
        box.Transform.Position = position;
        box.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, yawDegrees * MathF.PI / 180f);
        box.Size = size;
        return box;
    }

    // a wall across the way from x 10 to x 30 at z 20, from z 14 to 26, standing on the ground
    public static BoxCollider AddWall() => AddBox("wall", new Vector3(20f, 2f, 20f), new Vector3(1f, 4f, 12f));

    public bool IsWalkable(float x, float z) =>
        Navigation.SamplePosition(OnGround(x, z), out var hit, 0.01f, NavMeshAreas.ALL_AREAS) && hit.Distance < 1e-4f;

    public NavMeshPath PathBetween(Vector3 from, Vector3 to)
    {
        var path = new NavMeshPath();
        Navigation.CalculatePath(from, to, NavMeshAreas.ALL_AREAS, path);
        return path;
    }

    public static float LengthOf(NavMeshPath path)
    {
        var length = 0f;
        for (var i = 1; i < path.Corners.Count; i++) length += Vector3.Distance(path.Corners[i - 1], path.Corners[i]);
        return length;
    }

    public void Dispose() => Engine.Dispose();

    private static HeightField BuildGround()
    {
        const int samples = 41;
        var heights = new float[samples * samples];
        for (var iz = 0; iz < samples; iz++)
            for (var ix = 0; ix < samples; ix++)
                heights[iz * samples + ix] = HeightAt(ix, iz);
        return new HeightField(Vector2.Zero, 1f, samples, samples, heights);
    }
}
