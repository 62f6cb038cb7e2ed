using System.Diagnostics.CodeAnalysis;
using System.Numerics;
using Driftwood.Engine.Core;

namespace Driftwood.Engine.Navigation;

/// <summary>
/// The runtime's navigation: the data of the enabled surfaces and the queries over it. Each
/// surface is a grid of square cells; a point found on it is exact (the nearest point of its
/// walkable cells' squares, at the ground's height there), except that on the water's edge the
/// walkable area follows the waterline between the cells' corners rather than the squares, so
/// the shore has no staircase. Paths and raycasts go cell by cell (a path's end found in the dry
/// edge of a cell whose centre is under water is pulled onto the walkable cell beside it), and
/// paths are pulled taut into corners. Finished background updates are put in place at the start
/// of each frame. Queries are for the main thread and allocate nothing.
/// </summary>
public sealed class NavigationWorld
{
    /// <summary>How far a path's start (and, for a complete path, its end) may lie from the surface.</summary>
    public const float ON_SURFACE_DISTANCE = 2f;

    private readonly Runtime m_Runtime;
    private readonly List<NavMeshSurface> m_Surfaces = new();
    private readonly List<NavMeshUpdate> m_PendingUpdates = new(4);
    private readonly PathPlanQueue m_Plans;
    private readonly GridPathfinder m_Pathfinder = new();

    internal NavigationWorld(Runtime runtime)
    {
        m_Runtime = runtime;
        m_Plans = new PathPlanQueue(runtime.Clock);
    }

    /// <summary>
    /// How many agents may plan a path in one frame. Further requests wait their turn and are
    /// planned on the next frames in the order they came, each agent at most once a frame; an
    /// agent keeps to its old path while it waits (<see cref="NavMeshAgent.PathPending"/>).
    /// </summary>
    public int PathPlansPerFrame
    {
        get => m_Plans.PlansPerFrame;
        set => m_Plans.PlansPerFrame = Math.Max(1, value);
    }

    /// <summary>The agents waiting for their turn to plan.</summary>
    public int PendingPathPlans => m_Plans.WaitingCount;

    // changes whenever the data in use changes, so that agents know to plan again
    internal int Version { get; private set; }

    /// <summary>The nearest point of the walkable surface in the areas of the mask, within maxDistance (inclusive) of the position.</summary>
    public bool SamplePosition(Vector3 position, out NavMeshHit hit, float maxDistance, int areaMask)
    {
        if (!TryFindNearest(position, maxDistance, NavMeshData.PassableAreas(areaMask), out var found, out var data))
        {
            hit = default;
            return false;
        }
        hit = new NavMeshHit(found.Position, found.Distance, data.AreaOf(found.Cell), true);
        return true;
    }

    /// <summary>
    /// A path from the surface point nearest <paramref name="from"/> to the one nearest <paramref name="to"/>.
    /// When that end cannot be reached, or lies farther than <see cref="ON_SURFACE_DISTANCE"/> from
    /// <paramref name="to"/>, the path is partial and ends at the reachable point nearest to it.
    /// False, with an invalid path, when the start is not on the surface.
    /// </summary>
    public bool CalculatePath(Vector3 from, Vector3 to, int areaMask, NavMeshPath path)
    {
        path.ClearCorners();
        var passable = NavMeshData.PassableAreas(areaMask);
        if (!TryFindNearest(from, ON_SURFACE_DISTANCE, passable, out var start, out var data)) return false;
        var region = data.RegionOf(start.Cell);
        if (!data.TryFindNearest(to, float.PositiveInfinity, passable, -1, out var end)) return false;
        var status = NavMeshPathStatus.Complete;
        if (data.RegionOf(end.Cell) != region || end.Distance > ON_SURFACE_DISTANCE)
        {
            status = NavMeshPathStatus.Partial;
            if (data.RegionOf(end.Cell) != region) data.TryFindNearest(to, float.PositiveInfinity, passable, region, out end);
        }
        if (!m_Pathfinder.Find(data, start.Cell, end.Cell)) return false;
        CornerPuller.Pull(data, m_Pathfinder.Path, data.IntoCell(start), data.IntoCell(end), passable, path);
        path.Status = status;
        return true;
    }

    /// <summary>
    /// Traces a straight line over the surface from the point nearest <paramref name="from"/> toward
    /// <paramref name="to"/>; true when it leaves the walkable area first, with the hit where it
    /// leaves. A start off the surface is blocked at once.
    /// </summary>
    public bool Raycast(Vector3 from, Vector3 to, out NavMeshHit hit, int areaMask)
    {
        var passable = NavMeshData.PassableAreas(areaMask);
        if (!TryFindNearest(from, ON_SURFACE_DISTANCE, passable, out var start, out var data))
        {
            hit = new NavMeshHit(from, 0f, NavMeshAreas.NOT_WALKABLE, true);
            return true;
        }
        start = data.IntoCell(start);
        var origin = new Vector2(start.Position.X, start.Position.Z);
        var target = new Vector2(to.X, to.Z);
        var reached = GridWalk.Trace(data, origin, start.Cell, target, passable, out var blockedAt, out var lastCell);
        var stop = data.GroundPoint(lastCell, reached ? target : Vector2.Lerp(origin, target, blockedAt));
        hit = new NavMeshHit(stop, Vector3.Distance(start.Position, stop), data.AreaOf(lastCell), !reached);
        return !reached;
    }

    internal void Add(NavMeshSurface surface)
    {
        if (m_Surfaces.Contains(surface)) return;
        m_Surfaces.Add(surface);
        Version++;
    }

    internal void Remove(NavMeshSurface surface)
    {
        if (m_Surfaces.Remove(surface)) Version++;
    }

    internal void SurfaceChanged(NavMeshData data)
    {
        Version++;
        m_Pathfinder.Reserve(data.Layout.CellCount);
    }

    internal void Track(NavMeshUpdate update) => m_PendingUpdates.Add(update);

    internal bool TryTakePlan(NavMeshAgent agent) => m_Plans.TryTake(agent);

    // the runtime calls this at the start of each frame: a reference swap per finished update,
    // then the path plans that waited, on the surfaces now in place
    internal void FinishUpdates()
    {
        var kept = 0;
        for (var i = 0; i < m_PendingUpdates.Count; i++)
        {
            var update = m_PendingUpdates[i];
            if (!update.TryFinish(m_Runtime)) m_PendingUpdates[kept++] = update;
        }
        m_PendingUpdates.RemoveRange(kept, m_PendingUpdates.Count - kept);
        m_Plans.Serve();
    }

    private bool TryFindNearest(Vector3 position, float maxDistance, uint passable, out SurfacePoint found, [NotNullWhen(true)] out NavMeshData? data)
    {
        found = default;
        data = null;
        var limit = maxDistance;
        for (var i = 0; i < m_Surfaces.Count; i++)
        {
            var candidate = m_Surfaces[i].Data;
            if (candidate is null || !candidate.TryFindNearest(position, limit, passable, -1, out var point)) continue;
            found = point;
            data = candidate;
            limit = point.Distance;
        }
        return data is not null;
    }
}
