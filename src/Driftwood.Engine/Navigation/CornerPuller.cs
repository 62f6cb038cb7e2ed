using System.Numerics;

namespace Driftwood.Engine.Navigation;

// Pulls a cell path taut into corners. From each corner, the farthest cell of the path still in
// straight sight becomes the next corner (found by doubling the look-ahead, then halving back,
// so a long straight run costs a few sight checks rather than one per cell), until the end
// itself is in sight. Inner corners are cell centres: with obstacles carved out by the agent's
// radius, that keeps a corner at least the radius from what it turns around.
internal static class CornerPuller
{
    // corners closer than this to the previous one are dropped
    private const float SAME_CORNER_DISTANCE = 1e-4f;

    public static void Pull(NavMeshData data, ReadOnlySpan<int> cells, SurfacePoint start, SurfacePoint end, uint passable, NavMeshPath path)
    {
        var layout = data.Layout;
        var endPoint = Flat(end.Position);
        path.AddCorner(start.Position);
        var anchor = Flat(start.Position);
        var anchorIndex = 0;
        while (!GridWalk.Trace(data, anchor, cells[anchorIndex], endPoint, passable, out _, out _))
        {
            anchorIndex = FarthestInSight(data, cells, anchor, anchorIndex, passable);
            anchor = layout.CellCentre(cells[anchorIndex]);
            path.AddCorner(data.GroundPoint(cells[anchorIndex], anchor));
        }
        if (Vector3.Distance(path.Corners[^1], end.Position) > SAME_CORNER_DISTANCE) path.AddCorner(end.Position);
    }

    // the next cell of the path is always in sight: it touches the anchor's cell, by a side or
    // by a corner whose two side cells are open
    private static int FarthestInSight(NavMeshData data, ReadOnlySpan<int> cells, Vector2 anchor, int anchorIndex, uint passable)
    {
        var last = cells.Length - 1;
        var seen = anchorIndex + 1;
        var hidden = last + 1;
        for (var ahead = 1; seen < last; ahead *= 2)
        {
            var probe = Math.Min(seen + ahead, last);
            if (!InSight(data, cells, anchor, anchorIndex, probe, passable))
            {
                hidden = probe;
                break;
            }
            seen = probe;
        }
        while (hidden - seen > 1)
        {
            var middle = (seen + hidden) / 2;
            if (InSight(data, cells, anchor, anchorIndex, middle, passable)) seen = middle;
            else hidden = middle;
        }
        return seen;
    }

    private static bool InSight(NavMeshData data, ReadOnlySpan<int> cells, Vector2 anchor, int anchorIndex, int index, uint passable) =>
        GridWalk.Trace(data, anchor, cells[anchorIndex], data.Layout.CellCentre(cells[index]), passable, out _, out _);

    private static Vector2 Flat(Vector3 point) => new(point.X, point.Z);
}
