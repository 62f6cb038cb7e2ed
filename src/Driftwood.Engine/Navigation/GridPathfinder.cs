namespace Driftwood.Engine.Navigation;

// Jump point search over the open cells: the four sides and the diagonals, a diagonal only
// between two open side cells (so no path squeezes between blocked corners), with integer octile
// costs (10 straight, 14 diagonal) and the matching octile estimate. On a grid, many paths of
// equal cost join any two cells, and plain A* opens every cell of all of them as soon as an
// obstacle adds a little to the cost; jumping along straight and diagonal lines, stopping only
// where a blocked cell beside the line opens a new way, keeps the open list to a few cells per
// obstacle. A straight jump is one look-up in the grid's jump tables; a diagonal one steps cell
// by cell and looks up both of its sides at each. The per-cell arrays are kept between searches
// and marked with a search number instead of being cleared, so a search allocates nothing once
// they have grown.
internal sealed class GridPathfinder
{
    private const int STRAIGHT_COST = 10;
    private const int DIAGONAL_COST = 14;

    private readonly OpenList m_Open = new();
    private int[] m_Cost = [];
    private int[] m_Parent = [];
    private int[] m_Mark = [];
    private int[] m_Path = new int[256];
    private int m_Search;

    // the current search
    private NavMeshData m_Data = null!;
    private int m_Width;
    private int m_Goal;
    private int m_GoalX;
    private int m_GoalZ;

    // the cells of the last path found, start first, each touching the one before
    public ReadOnlySpan<int> Path => m_Path.AsSpan(0, PathLength);

    public int PathLength { get; private set; }

    // a path over the walkable cells (the only ones the builder lets agents cross)
    public bool Find(NavMeshData data, int start, int goal)
    {
        BeginSearch(data, goal);
        int open = m_Search * 2, closed = m_Search * 2 + 1;
        m_Cost[start] = 0;
        m_Parent[start] = -1;
        m_Mark[start] = open;
        m_Open.Push(0, start);
        while (m_Open.TryPop(out var cell))
        {
            if (m_Mark[cell] == closed) continue;
            m_Mark[cell] = closed;
            if (cell == goal)
            {
                Trace(goal);
                return true;
            }
            Expand(cell, open, closed);
        }
        PathLength = 0;
        return false;
    }

    private void Expand(int cell, int open, int closed)
    {
        int x = cell % m_Width, z = cell / m_Width;
        var parent = m_Parent[cell];
        if (parent < 0)
        {
            for (var dz = -1; dz <= 1; dz++)
                for (var dx = -1; dx <= 1; dx++)
                    if (dx != 0 || dz != 0) JumpAndRelax(cell, x, z, dx, dz, open, closed);
            return;
        }
        var stepX = Math.Sign(x - parent % m_Width);
        var stepZ = Math.Sign(z - parent / m_Width);
        if (stepX != 0 && stepZ != 0)
        {
            JumpAndRelax(cell, x, z, stepX, 0, open, closed);
            JumpAndRelax(cell, x, z, 0, stepZ, open, closed);
            JumpAndRelax(cell, x, z, stepX, stepZ, open, closed);
            return;
        }
        // along a line: ahead, both sides, and the diagonals between them
        var (sideX, sideZ) = (stepZ, stepX);
        JumpAndRelax(cell, x, z, stepX, stepZ, open, closed);
        JumpAndRelax(cell, x, z, sideX, sideZ, open, closed);
        JumpAndRelax(cell, x, z, -sideX, -sideZ, open, closed);
        JumpAndRelax(cell, x, z, stepX + sideX, stepZ + sideZ, open, closed);
        JumpAndRelax(cell, x, z, stepX - sideX, stepZ - sideZ, open, closed);
    }

    private void JumpAndRelax(int from, int x, int z, int dx, int dz, int open, int closed)
    {
        var jumpPoint = Jump(x, z, dx, dz);
        if (jumpPoint < 0) return;
        var mark = m_Mark[jumpPoint];
        if (mark == closed) return;
        int toX = jumpPoint % m_Width, toZ = jumpPoint / m_Width;
        var cost = m_Cost[from] + Octile(x, z, toX, toZ);
        if (mark == open && m_Cost[jumpPoint] <= cost) return;
        m_Mark[jumpPoint] = open;
        m_Cost[jumpPoint] = cost;
        m_Parent[jumpPoint] = from;
        var estimate = Octile(toX, toZ, m_GoalX, m_GoalZ);
        // lowest total first, then the one nearer the goal
        m_Open.Push(((long)(cost + estimate) << 32) | (uint)estimate, jumpPoint);
    }

    // Steps from (x, z) along a line until the cell is worth a stop: the goal, or one beside which
    // a new way opens; -1 when the line runs into a closed cell first. On a diagonal, a cell is
    // worth a stop when a straight line from it along either of its sides finds one.
    private int Jump(int x, int z, int dx, int dz)
    {
        if (dx == 0 || dz == 0) return JumpStraight(x, z, dx, dz);
        while (true)
        {
            if (!m_Data.IsWalkable(x + dx, z) || !m_Data.IsWalkable(x, z + dz)) return -1;
            x += dx;
            z += dz;
            if (!m_Data.IsWalkable(x, z)) return -1;
            var cell = z * m_Width + x;
            if (cell == m_Goal || JumpStraight(x, z, dx, 0) >= 0 || JumpStraight(x, z, 0, dz) >= 0) return cell;
        }
    }

    private int JumpStraight(int x, int z, int dx, int dz)
    {
        var cell = z * m_Width + x;
        var reach = m_Data.JumpReach(cell, JumpTables.DirectionOf(dx, dz));
        // the goal on this line, no farther than the stop
        var goalAhead = dx != 0
            ? (m_GoalZ == z ? (m_GoalX - x) * dx : -1)
            : (m_GoalX == x ? (m_GoalZ - z) * dz : -1);
        if (goalAhead > 0 && goalAhead <= (reach > 0 ? reach : -reach - 1)) return m_Goal;
        return reach > 0 ? cell + reach * (dz * m_Width + dx) : -1;
    }

    // Grows the per-cell arrays for a grid of this many cells: called when new data is put in, so
    // that the first search in play allocates nothing.
    public void Reserve(int cells)
    {
        if (m_Cost.Length >= cells) return;
        m_Cost = new int[cells];
        m_Parent = new int[cells];
        m_Mark = new int[cells];
        m_Search = 0;
    }

    private void BeginSearch(NavMeshData data, int goal)
    {
        Reserve(data.Layout.CellCount);
        if (m_Search == int.MaxValue / 2)
        {
            Array.Clear(m_Mark);
            m_Search = 0;
        }
        m_Search++;
        m_Data = data;
        m_Width = data.Layout.Width;
        m_Goal = goal;
        m_GoalX = goal % m_Width;
        m_GoalZ = goal / m_Width;
        m_Open.Clear();
    }

    // the cells from the start to the goal: the jump points and every cell on the lines between them
    private void Trace(int goal)
    {
        var length = 1;
        for (var cell = goal; m_Parent[cell] >= 0; cell = m_Parent[cell]) length += Steps(cell, m_Parent[cell]);
        if (m_Path.Length < length) m_Path = new int[Math.Max(length, m_Path.Length * 2)];
        PathLength = length;
        var i = length - 1;
        m_Path[i] = goal;
        for (var cell = goal; m_Parent[cell] >= 0; cell = m_Parent[cell])
        {
            var parent = m_Parent[cell];
            var step = (Math.Sign(parent % m_Width - cell % m_Width), Math.Sign(parent / m_Width - cell / m_Width));
            for (var at = cell; at != parent;)
            {
                at += step.Item2 * m_Width + step.Item1;
                m_Path[--i] = at;
            }
        }
    }

    private int Steps(int a, int b) => Math.Max(Math.Abs(a % m_Width - b % m_Width), Math.Abs(a / m_Width - b / m_Width));

    private static int Octile(int x, int z, int toX, int toZ)
    {
        var dx = Math.Abs(x - toX);
        var dz = Math.Abs(z - toZ);
        return STRAIGHT_COST * Math.Max(dx, dz) + (DIAGONAL_COST - STRAIGHT_COST) * Math.Min(dx, dz);
    }
}
