using System.Numerics;

namespace Driftwood.Engine.Navigation;

// The cells of one grid on the water's edge, where the walkable area is the cell's dry part
// instead of its square (see ShoreCell), and every cell's slot among them (-1 for the others),
// worked out once per build. A shore cell has a corner above the water and a corner below it,
// and is walkable, or flooded (gentle, uncarved ground with its centre under water) and shares a
// dry corner with a walkable cell, which then owns its dry part. So no walkable square reaches
// past the waterline, and the dry land beside the walkable cells has no notches where their
// staircase would cut it. A cell with a corner that has no ground or no water over it keeps its
// whole square when walkable, and is left out otherwise.
internal sealed class Shoreline
{
    private const int NONE = -1;

    // the neighbours that may own a flooded cell's dry part, sides first, with the corners of the
    // cell they share (bit 0 for corner 00, 1 for 10, 2 for 01, 3 for 11)
    private static readonly (int Dx, int Dz, int Corners)[] s_Owners =
    [
        (-1, 0, 0b0101), (1, 0, 0b1010), (0, -1, 0b0011), (0, 1, 0b1100),
        (-1, -1, 0b0001), (1, -1, 0b0010), (-1, 1, 0b0100), (1, 1, 0b1000),
    ];

    private readonly int[] m_Slots;
    private readonly ShoreCell[] m_Cells;

    private Shoreline(int[] slots, ShoreCell[] cells)
    {
        m_Slots = slots;
        m_Cells = cells;
    }

    public int SlotOf(int cell) => m_Slots[cell];

    public ref readonly ShoreCell this[int slot] => ref m_Cells[slot];

    // clearances: the ground's height above the water's top at each cell corner, (Width + 1) a row
    public static Shoreline Build(GridLayout layout, byte[] areas, bool[] flooded, float[] clearances)
    {
        var slots = new int[layout.CellCount];
        Array.Fill(slots, NONE);
        var cells = new List<ShoreCell>();
        for (var iz = 0; iz < layout.Depth; iz++)
            for (var ix = 0; ix < layout.Width; ix++)
            {
                var cell = iz * layout.Width + ix;
                if (areas[cell] != NavMeshAreas.WALKABLE && !flooded[cell]) continue;
                var corner = iz * (layout.Width + 1) + ix;
                var (c00, c10) = (clearances[corner], clearances[corner + 1]);
                var (c01, c11) = (clearances[corner + layout.Width + 1], clearances[corner + layout.Width + 2]);
                var dryCorners = DryCorners(c00, c10, c01, c11);
                if (dryCorners == 0 || !HasWetCorner(c00, c10, c01, c11)) continue;
                var owner = areas[cell] == NavMeshAreas.WALKABLE ? cell : OwnerOf(layout, areas, ix, iz, dryCorners);
                if (owner == NONE) continue;
                slots[cell] = cells.Count;
                var min = new Vector2(layout.CellMinX(ix), layout.CellMinZ(iz));
                var max = new Vector2(layout.CellMinX(ix + 1), layout.CellMinZ(iz + 1));
                cells.Add(ShoreCell.Between(min, max, c00, c10, c01, c11, owner));
            }
        return new Shoreline(slots, cells.ToArray());
    }

    // the corners above the water, as bits; none when a corner has no ground or no water over it
    private static int DryCorners(float c00, float c10, float c01, float c11)
    {
        if (!float.IsFinite(c00) || !float.IsFinite(c10) || !float.IsFinite(c01) || !float.IsFinite(c11)) return 0;
        return (c00 > 0f ? 1 : 0) | (c10 > 0f ? 2 : 0) | (c01 > 0f ? 4 : 0) | (c11 > 0f ? 8 : 0);
    }

    private static bool HasWetCorner(float c00, float c10, float c01, float c11) => c00 < 0f || c10 < 0f || c01 < 0f || c11 < 0f;

    private static int OwnerOf(GridLayout layout, byte[] areas, int ix, int iz, int dryCorners)
    {
        foreach (var (dx, dz, corners) in s_Owners)
        {
            int x = ix + dx, z = iz + dz;
            if ((corners & dryCorners) != 0 && layout.Contains(x, z) && areas[z * layout.Width + x] == NavMeshAreas.WALKABLE)
                return z * layout.Width + x;
        }
        return NONE;
    }
}
