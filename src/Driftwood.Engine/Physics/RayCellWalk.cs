using System.Numerics;

namespace Driftwood.Engine.Physics;

// The cells of a square grid in x-z that a ray passes over between two distances, nearest first
// (a digital differential analyser). Enter and Exit give the stretch of the ray over the cell.
internal struct RayCellWalk
{
    private readonly float m_StepX, m_StepZ, m_DeltaX, m_DeltaZ, m_End;
    private float m_NextX, m_NextZ;
    private bool m_Started;

    public RayCellWalk(Vector3 origin, Vector3 direction, float start, float end, Vector2 gridOrigin, float cellSize)
    {
        var first = origin + direction * start;
        X = (int)MathF.Floor((first.X - gridOrigin.X) / cellSize);
        Z = (int)MathF.Floor((first.Z - gridOrigin.Y) / cellSize);
        Enter = start;
        m_End = end;
        m_StepX = MathF.Sign(direction.X);
        m_StepZ = MathF.Sign(direction.Z);
        m_DeltaX = direction.X == 0f ? float.PositiveInfinity : MathF.Abs(cellSize / direction.X);
        m_DeltaZ = direction.Z == 0f ? float.PositiveInfinity : MathF.Abs(cellSize / direction.Z);
        m_NextX = NextBoundary(origin.X, direction.X, gridOrigin.X, cellSize, X);
        m_NextZ = NextBoundary(origin.Z, direction.Z, gridOrigin.Y, cellSize, Z);
        Exit = MathF.Min(end, MathF.Min(m_NextX, m_NextZ));
        m_Started = false;
    }

    public int X { get; private set; }
    public int Z { get; private set; }
    public float Enter { get; private set; }
    public float Exit { get; private set; }

    public bool MoveNext()
    {
        if (!m_Started)
        {
            m_Started = true;
            return float.IsFinite(m_End);
        }
        if (Exit >= m_End) return false;
        Enter = Exit;
        if (m_NextX <= m_NextZ)
        {
            X += (int)m_StepX;
            m_NextX += m_DeltaX;
        }
        else
        {
            Z += (int)m_StepZ;
            m_NextZ += m_DeltaZ;
        }
        Exit = MathF.Min(m_End, MathF.Min(m_NextX, m_NextZ));
        return true;
    }

    private static float NextBoundary(float origin, float direction, float gridOrigin, float cellSize, int cell)
    {
        if (direction == 0f) return float.PositiveInfinity;
        var boundary = gridOrigin + (direction > 0f ? cell + 1 : cell) * cellSize;
        return (boundary - origin) / direction;
    }
}
