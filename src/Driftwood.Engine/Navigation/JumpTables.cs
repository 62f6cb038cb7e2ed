namespace Driftwood.Engine.Navigation;

// The straight-line part of the path search, worked out once per build: for every cell and each
// of the four straight directions, how far a line from it runs over walkable cells before it
// reaches a jump point (a cell with a walkable cell beside it where the cell before that one, on
// the same side, is closed: a new way opens there), as a positive distance, or a closed cell, as
// a negative one. A jump along a row or column is then one look-up instead of a scan.
internal static class JumpTables
{
    public const int DIRECTIONS = 4;
    public const int EAST = 0, WEST = 1, NORTH = 2, SOUTH = 3;

    public static int DirectionOf(int dx, int dz) => dx > 0 ? EAST : dx < 0 ? WEST : dz > 0 ? NORTH : SOUTH;

    public static short[] Build(GridLayout layout, byte[] areas)
    {
        var jumps = new short[layout.CellCount * DIRECTIONS];
        Fill(layout, areas, jumps, EAST, 1, 0);
        Fill(layout, areas, jumps, WEST, -1, 0);
        Fill(layout, areas, jumps, NORTH, 0, 1);
        Fill(layout, areas, jumps, SOUTH, 0, -1);
        return jumps;
    }

    // cells are visited from the far end of each line backward, so each takes its next cell's answer
    private static void Fill(GridLayout layout, byte[] areas, short[] jumps, int direction, int dx, int dz)
    {
        var (sideX, sideZ) = (dz, dx);
        for (var row = 0; row < layout.Depth; row++)
        {
            var z = dz > 0 ? layout.Depth - 1 - row : row;
            for (var column = 0; column < layout.Width; column++)
            {
                var x = dx > 0 ? layout.Width - 1 - column : column;
                int nextX = x + dx, nextZ = z + dz;
                short reach;
                if (!IsWalkable(layout, areas, nextX, nextZ)) reach = -1;
                else if (OpensBeside(layout, areas, nextX, nextZ, dx, dz, sideX, sideZ) || OpensBeside(layout, areas, nextX, nextZ, dx, dz, -sideX, -sideZ)) reach = 1;
                else
                {
                    var next = jumps[(nextZ * layout.Width + nextX) * DIRECTIONS + direction];
                    reach = (short)(next > 0 ? next + 1 : next - 1);
                }
                jumps[(z * layout.Width + x) * DIRECTIONS + direction] = reach;
            }
        }
    }

    private static bool OpensBeside(GridLayout layout, byte[] areas, int x, int z, int dx, int dz, int sideX, int sideZ) =>
        IsWalkable(layout, areas, x + sideX, z + sideZ) && !IsWalkable(layout, areas, x + sideX - dx, z + sideZ - dz);

    private static bool IsWalkable(GridLayout layout, byte[] areas, int x, int z) =>
        layout.Contains(x, z) && areas[z * layout.Width + x] == NavMeshAreas.WALKABLE;
}
