using System.Numerics;
using Driftwood.Engine.Core;
using Driftwood.Engine.Rendering;

namespace Driftwood.Engine.Physics;

/// <summary>
/// The runtime's physics: queries over the enabled colliders and the trigger volumes' reports each
/// fixed step. Queries see colliders where they are at the moment of the call; call them from the
/// main thread.
/// </summary>
public sealed class PhysicsWorld
{
    /// <summary>Every layer but <see cref="PhysicsLayers.IGNORE_RAYCAST"/>.</summary>
    public const int DEFAULT_RAYCAST_LAYERS = ~(1 << PhysicsLayers.IGNORE_RAYCAST);

    // sized up front, so that a query over a crowded area does not grow it in play
    private const int CANDIDATES = 512;

    private readonly BroadPhase m_Broad = new();
    private readonly LayerMatrix m_Layers = new();
    private readonly VolumeTracker m_Volumes;
    private readonly List<ColliderProxy> m_Candidates = new(CANDIDATES);

    internal PhysicsWorld(Runtime runtime)
    {
        m_Volumes = new VolumeTracker(runtime, m_Layers);
        runtime.AddPhaseHandler(FramePhase.Physics, Step);
    }

    /// <summary>
    /// Whether colliders on the two layers touch at all: a pair of layers that does not meet
    /// forms no trigger pair and no obstacle for a character controller. Queries go by their own
    /// layer masks. Every pair of layers meets until told otherwise.
    /// </summary>
    public void IgnoreLayerCollision(int layerA, int layerB, bool ignore = true) => m_Layers.Set(layerA, layerB, !ignore);

    public bool GetIgnoreLayerCollision(int layerA, int layerB) => !m_Layers.Meet(layerA, layerB);

    /// <summary>The nearest collider the ray enters within <paramref name="maxDistance"/>; a collider the ray starts inside is not hit.</summary>
    public bool Raycast(Vector3 origin, Vector3 direction, out RaycastHit hit, float maxDistance = float.PositiveInfinity,
        int layerMask = DEFAULT_RAYCAST_LAYERS, bool hitTriggers = false)
    {
        hit = default;
        var length = direction.Length();
        if (!IsFinite(origin) || !float.IsFinite(length) || length <= 1e-12f || !(maxDistance >= 0f)) return false;
        direction /= length;
        m_Broad.Refresh();

        var nearest = new NearestHit(maxDistance);
        var mark = m_Broad.NextMark();
        m_Candidates.Clear();
        m_Broad.GatherOversized(mark, m_Candidates);
        TestRay(origin, direction, layerMask, hitTriggers, ref nearest);
        WalkCells(origin, direction, mark, layerMask, hitTriggers, ref nearest);
        if (nearest.Collider is null) return false;
        hit = new RaycastHit(origin + direction * nearest.Distance, nearest.Normal, nearest.Distance, nearest.Collider);
        return true;
    }

    /// <summary>Fills <paramref name="results"/> (cleared first) with the colliders that touch the sphere; returns their number.</summary>
    public int OverlapSphere(Vector3 center, float radius, List<Collider> results, int layerMask = PhysicsLayers.EVERYTHING, bool includeTriggers = true)
    {
        results.Clear();
        if (!IsFinite(center) || !(radius >= 0f) || !float.IsFinite(radius)) return 0;
        m_Broad.Refresh();
        var sphere = Capsule.Sphere(center, radius);
        var area = BoundsMath.Around(center, radius);
        m_Broad.Gather(area, m_Candidates);
        foreach (var proxy in m_Candidates)
        {
            if (!Accepts(proxy, layerMask, includeTriggers) || !MayTouch(area, proxy)) continue;
            if (Contacts.Between(sphere, proxy.Shape).Gap <= 0f) results.Add(proxy.Collider);
        }
        m_Candidates.Clear();
        return results.Count;
    }

    internal void Add(Collider collider)
    {
        m_Broad.Add(collider);
        if (collider is CharacterController) m_Broad.BodiesChanged();
    }

    internal void Remove(Collider collider)
    {
        m_Broad.Remove(collider);
        if (collider is CharacterController) m_Broad.BodiesChanged();
    }

    internal void BodiesChanged() => m_Broad.BodiesChanged();

    internal void Moved(SceneObject moved) => m_Broad.Moved(moved);

    internal void Changed(Collider collider) => m_Broad.Changed(collider);

    // One fixed step's trigger pass; the runtime calls it after the fixed updates.
    internal void Step()
    {
        m_Broad.Refresh();
        m_Volumes.Update(m_Broad);
        m_Volumes.Dispatch();
    }

    // The solid shapes in the area that a controller collides with: not triggers, not itself
    // and not the other colliders of its body.
    internal void CollectSolids(in Bounds area, Collider self, List<Solid> into)
    {
        into.Clear();
        m_Broad.Refresh();
        var ownBody = self.Proxy?.Body;
        var layer = self.Layer;
        m_Broad.Gather(area, m_Candidates);
        foreach (var proxy in m_Candidates)
        {
            if (!proxy.IsLive || proxy.Collider.IsTrigger || proxy.Collider == self || ownBody is not null && proxy.Body == ownBody) continue;
            if (!m_Layers.Meet(layer, proxy.Collider.Layer)) continue;
            if (proxy.Shape.Kind != ShapeKind.None && MayTouch(area, proxy)) into.Add(new Solid(proxy.Shape, proxy.Collider.IsStatic));
        }
        m_Candidates.Clear();
    }

    // Over the grid cells under the ray, nearest first, until a hit is nearer than the next cell.
    private void WalkCells(Vector3 origin, Vector3 direction, int mark, int layerMask, bool hitTriggers, ref NearestHit nearest)
    {
        if (!m_Broad.TryGetCellBounds(out var cells)) return;
        if (!BoundsMath.ClipRay(cells.Min, cells.Max, origin, direction, 0f, nearest.Distance, out var from, out var to)) return;
        var walk = new RayCellWalk(origin, direction, from, to, Vector2.Zero, SpatialHash.CELL_SIZE);
        while (walk.MoveNext() && walk.Enter <= nearest.Distance)
        {
            m_Candidates.Clear();
            m_Broad.GatherCell(walk.X, walk.Z, mark, m_Candidates);
            TestRay(origin, direction, layerMask, hitTriggers, ref nearest);
        }
        m_Candidates.Clear();
    }

    private void TestRay(Vector3 origin, Vector3 direction, int layerMask, bool hitTriggers, ref NearestHit nearest)
    {
        foreach (var proxy in m_Candidates)
        {
            if (!Accepts(proxy, layerMask, hitTriggers)) continue;
            if (!Rays.Cast(proxy.Shape, origin, direction, nearest.Distance, out var distance, out var normal)) continue;
            if (nearest.Collider is null || distance < nearest.Distance) nearest = new NearestHit(distance, normal, proxy.Collider);
        }
    }

    private static bool Accepts(ColliderProxy proxy, int layerMask, bool includeTriggers) =>
        proxy.IsLive && PhysicsLayers.Includes(layerMask, proxy.Collider.Layer) && (includeTriggers || !proxy.Collider.IsTrigger);

    // the ground reaches down without end: under its surface is inside it
    private static bool MayTouch(in Bounds area, ColliderProxy proxy)
    {
        var bounds = proxy.Bounds;
        if (proxy.Shape.Kind == ShapeKind.Terrain) bounds = bounds with { Min = bounds.Min with { Y = float.NegativeInfinity } };
        return BoundsMath.Overlap(area, bounds);
    }

    private static bool IsFinite(Vector3 v) => float.IsFinite(v.X) && float.IsFinite(v.Y) && float.IsFinite(v.Z);
}
