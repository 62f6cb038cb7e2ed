using System.Numerics;
using System.Runtime.InteropServices;
using Driftwood.Engine.Physics;
using Driftwood.Engine.Rendering;
using Driftwood.Engine.Terrain;

namespace Driftwood.Engine.Navigation;

// What one build reads, copied out of the scene on the main thread so that the build itself can
// run on any thread: the height fields of the terrains (immutable, so shared rather than copied),
// the tops of the water volumes, the outlines of the solid static colliders that carve the grid,
// and the surface's settings. Collecting is one pass over the enabled colliders; a surface keeps
// its sources for the next build once a build is done with them, so that collecting allocates nothing.
internal sealed class NavMeshBuildSources
{
    public const int WATER_LAYER = 4;

    private readonly List<HeightField> m_Terrains = new();
    private readonly List<WaterVolume> m_Water = new();
    private readonly List<CarvingShape> m_Carvers = new();
    private readonly List<Vector2> m_OutlinePoints = new();

    public GridLayout Layout { get; private set; }
    public float AgentRadius { get; private set; }
    public float AgentHeight { get; private set; }

    // ground is walkable where its normal's y is above this (the slope is below the limit)
    public float MinimumNormalY { get; private set; }

    public IReadOnlyList<HeightField> Terrains => m_Terrains;
    public IReadOnlyList<WaterVolume> Water => m_Water;
    public IReadOnlyList<CarvingShape> Carvers => m_Carvers;

    public ReadOnlySpan<Vector2> OutlineOf(in CarvingShape shape) =>
        CollectionsMarshal.AsSpan(m_OutlinePoints).Slice(shape.FirstPoint, shape.PointCount);

    // replaces whatever an earlier build collected
    public void Collect(NavMeshSurface surface, IReadOnlyList<Collider> colliders)
    {
        AgentRadius = surface.AgentRadius;
        AgentHeight = surface.AgentHeight;
        MinimumNormalY = MathF.Cos(surface.SlopeLimit * MathF.PI / 180f);
        m_Terrains.Clear();
        m_Water.Clear();
        m_Carvers.Clear();
        m_OutlinePoints.Clear();
        for (var i = 0; i < colliders.Count; i++)
            if (colliders[i] is TerrainCollider { IsTrigger: false, HeightField: { } ground } && surface.Collects(colliders[i]))
                m_Terrains.Add(ground);
        Layout = LayoutFor(surface);
        for (var i = 0; i < colliders.Count; i++)
        {
            var collider = colliders[i];
            if (collider is TerrainCollider || !surface.Collects(collider)) continue;
            if (collider.Layer == WATER_LAYER) AddWater(collider.WorldBounds);
            else if (collider is { IsTrigger: false, IsStatic: true }) AddCarver(collider);
        }
    }

    private GridLayout LayoutFor(NavMeshSurface surface)
    {
        if (surface.Bounds is { } bounds) return GridLayout.Covering(bounds.Min.X, bounds.Min.Z, bounds.Max.X, bounds.Max.Z, surface.CellSize);
        if (m_Terrains.Count == 0) return new GridLayout(0f, 0f, surface.CellSize, 0, 0);
        var union = m_Terrains[0].Bounds;
        foreach (var terrain in m_Terrains) union = union.Encapsulate(terrain.Bounds);
        return GridLayout.Covering(union.Min.X, union.Min.Z, union.Max.X, union.Max.Z, surface.CellSize);
    }

    private void AddWater(Bounds bounds) =>
        m_Water.Add(new WaterVolume(bounds.Min.X, bounds.Min.Z, bounds.Max.X, bounds.Max.Z, bounds.Max.Y));

    private void AddCarver(Collider collider)
    {
        var first = m_OutlinePoints.Count;
        var (radius, minY, maxY) = AppendOutline(collider);
        var outline = CollectionsMarshal.AsSpan(m_OutlinePoints).Slice(first);
        var min = outline[0];
        var max = outline[0];
        foreach (var point in outline)
        {
            min = Vector2.Min(min, point);
            max = Vector2.Max(max, point);
        }
        var reach = radius + AgentRadius;
        if (min.X - reach > Layout.MaxX || max.X + reach < Layout.OriginX || min.Y - reach > Layout.MaxZ || max.Y + reach < Layout.OriginZ)
        {
            m_OutlinePoints.RemoveRange(first, outline.Length);
            return;
        }
        m_Carvers.Add(new CarvingShape(first, outline.Length, radius, minY, maxY, min.X - radius, min.Y - radius, max.X + radius, max.Y + radius));
    }

    // the outline seen from above, with its rounding radius and the heights the collider spans
    private (float Radius, float MinY, float MaxY) AppendOutline(Collider collider)
    {
        switch (collider)
        {
            case BoxCollider box:
                return AppendBoxOutline(box);
            case SphereCollider sphere:
                {
                    var centre = sphere.WorldCenter;
                    var radius = sphere.WorldRadius;
                    m_OutlinePoints.Add(new Vector2(centre.X, centre.Z));
                    return (radius, centre.Y - radius, centre.Y + radius);
                }
            case CapsuleCollider capsule:
                {
                    var (bottom, top) = capsule.WorldSegment;
                    var radius = capsule.WorldRadius;
                    m_OutlinePoints.Add(new Vector2(bottom.X, bottom.Z));
                    m_OutlinePoints.Add(new Vector2(top.X, top.Z));
                    return (radius, MathF.Min(bottom.Y, top.Y) - radius, MathF.Max(bottom.Y, top.Y) + radius);
                }
            default:
                {
                    var bounds = collider.WorldBounds;
                    m_OutlinePoints.Add(new Vector2(bounds.Min.X, bounds.Min.Z));
                    m_OutlinePoints.Add(new Vector2(bounds.Max.X, bounds.Min.Z));
                    m_OutlinePoints.Add(new Vector2(bounds.Max.X, bounds.Max.Z));
                    m_OutlinePoints.Add(new Vector2(bounds.Min.X, bounds.Max.Z));
                    return (0f, bounds.Min.Y, bounds.Max.Y);
                }
        }
    }

    private (float Radius, float MinY, float MaxY) AppendBoxOutline(BoxCollider box)
    {
        var world = box.Transform.LocalToWorld;
        var half = box.Size * 0.5f;
        Span<Vector2> corners = stackalloc Vector2[8];
        var minY = float.MaxValue;
        var maxY = float.MinValue;
        for (var i = 0; i < 8; i++)
        {
            var local = new Vector3((i & 1) == 0 ? -half.X : half.X, (i & 2) == 0 ? -half.Y : half.Y, (i & 4) == 0 ? -half.Z : half.Z);
            var corner = Vector3.Transform(box.Center + local, world);
            corners[i] = new Vector2(corner.X, corner.Z);
            minY = MathF.Min(minY, corner.Y);
            maxY = MathF.Max(maxY, corner.Y);
        }
        Footprints.AppendConvexHull(corners, m_OutlinePoints);
        return (0f, minY, maxY);
    }
}
