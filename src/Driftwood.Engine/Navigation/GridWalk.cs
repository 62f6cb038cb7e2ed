using System.Numerics;

namespace Driftwood.Engine.Navigation;

// Steps through the cells a segment crosses in the x-z plane, in order (Amanatides and Woo),
// starting from a known cell, since a point on a cell's edge belongs to the cell it was found in.
// t runs from 0 at the segment's start to 1 at its end. Passing through a cell corner needs both
// cells beside it open, the same rule the path search keeps for its diagonal steps.
internal struct GridWalk
{
    // crossings this close (in t) count as one corner crossing
    private const float CORNER_TOLERANCE = 1e-5f;
    private const float END_TOLERANCE = 1e-5f;

    private readonly int m_StepX;
    private readonly int m_StepZ;
    private readonly float m_DeltaX;
    private readonly float m_DeltaZ;
    private float m_NextX;
    private float m_NextZ;
    private int m_X;
    private int m_Z;

    private GridWalk(in GridLayout layout, Vector2 from, int fromCell, Vector2 to)
    {
        m_X = fromCell % layout.Width;
        m_Z = fromCell / layout.Width;
        var dx = to.X - from.X;
        var dz = to.Y - from.Y;
        m_StepX = Math.Sign(dx);
        m_StepZ = Math.Sign(dz);
        m_DeltaX = dx == 0f ? float.PositiveInfinity : layout.CellSize / MathF.Abs(dx);
        m_DeltaZ = dz == 0f ? float.PositiveInfinity : layout.CellSize / MathF.Abs(dz);
        m_NextX = dx == 0f ? float.PositiveInfinity : (layout.CellMinX(m_X + (m_StepX > 0 ? 1 : 0)) - from.X) / dx;
        m_NextZ = dz == 0f ? float.PositiveInfinity : (layout.CellMinZ(m_Z + (m_StepZ > 0 ? 1 : 0)) - from.Y) / dz;
    }

    // where the segment leaves the current cell
    private readonly float NextT => MathF.Min(m_NextX, m_NextZ);

    // moves into the next cell; false when that cell (or a corner's side cell) is closed
    private bool TryStep(NavMeshData data, uint passable)
    {
        if (MathF.Abs(m_NextX - m_NextZ) <= CORNER_TOLERANCE)
        {
            if (!data.IsOpen(m_X + m_StepX, m_Z, passable) || !data.IsOpen(m_X, m_Z + m_StepZ, passable)) return false;
            m_X += m_StepX;
            m_Z += m_StepZ;
            m_NextX += m_DeltaX;
            m_NextZ += m_DeltaZ;
        }
        else if (m_NextX < m_NextZ)
        {
            m_X += m_StepX;
            m_NextX += m_DeltaX;
        }
        else
        {
            m_Z += m_StepZ;
            m_NextZ += m_DeltaZ;
        }
        return data.IsOpen(m_X, m_Z, passable);
    }

    // Walks the segment while it stays on open cells: true when it reaches the end (the end then
    // lies in or on the edge of the last cell, so which of the cells at an edge or corner it was
    // found in does not matter); false with the t where it leaves the open cells and the last open
    // cell. A crossing within a sliver of the end does not count, so that rounding never steps
    // into a closed cell right past an end on its edge.
    public static bool Trace(NavMeshData data, Vector2 from, int fromCell, Vector2 to, uint passable, out float blockedAt, out int lastCell)
    {
        var walk = new GridWalk(data.Layout, from, fromCell, to);
        lastCell = fromCell;
        while (walk.NextT < 1f - END_TOLERANCE)
        {
            blockedAt = walk.NextT;
            if (!walk.TryStep(data, passable)) return false;
            lastCell = walk.m_Z * data.Layout.Width + walk.m_X;
        }
        blockedAt = 1f;
        return true;
    }
}
