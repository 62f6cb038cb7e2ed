using System.Numerics;

namespace Driftwood.Engine.Navigation;

// Where a surface's cells lie: square cells in rows along x, row by row along z, cell (ix, iz) at
// index iz * Width + ix. Cell edges are always computed by CellMinX/CellMinZ, so a point clamped
// onto an edge and a walk starting from it agree to the last bit.
internal readonly record struct GridLayout(float OriginX, float OriginZ, float CellSize, int Width, int Depth)
{
    public const int BLOCK_CELLS = 8;

    // a guard against a cell size or bounds that would ask for gigabytes
    private const long MAXIMUM_CELLS = 1L << 24;

    // the jump tables keep distances along a row or column in 16 bits
    private const int MAXIMUM_SIDE = short.MaxValue;

    public int CellCount => Width * Depth;
    public float MaxX => CellMinX(Width);
    public float MaxZ => CellMinZ(Depth);
    public int BlocksX => (Width + BLOCK_CELLS - 1) / BLOCK_CELLS;
    public int BlocksZ => (Depth + BLOCK_CELLS - 1) / BLOCK_CELLS;
    public float BlockSize => CellSize * BLOCK_CELLS;

    public static GridLayout Covering(float minX, float minZ, float maxX, float maxZ, float cellSize)
    {
        // a sliver of tolerance keeps an exact multiple of the cell size from gaining an extra row
        var width = (int)MathF.Max(0f, MathF.Ceiling((maxX - minX) / cellSize - 1e-4f));
        var depth = (int)MathF.Max(0f, MathF.Ceiling((maxZ - minZ) / cellSize - 1e-4f));
        if ((long)width * depth > MAXIMUM_CELLS || width > MAXIMUM_SIDE || depth > MAXIMUM_SIDE)
            throw new InvalidOperationException(
                $"A navigation grid of {width}×{depth} cells is too large: raise the cell size or set the surface's bounds.");
        return new GridLayout(minX, minZ, cellSize, width, depth);
    }

    public float CellMinX(int ix) => OriginX + ix * CellSize;

    public float CellMinZ(int iz) => OriginZ + iz * CellSize;

    public Vector2 CellCentre(int cell) =>
        new(CellMinX(cell % Width) + CellSize * 0.5f, CellMinZ(cell / Width) + CellSize * 0.5f);

    public bool Contains(int ix, int iz) => (uint)ix < (uint)Width && (uint)iz < (uint)Depth;

    // the column holding x, clamped into the grid (also for infinite x)
    public int ClampedColumn(float x) => (int)Math.Clamp(MathF.Floor((x - OriginX) / CellSize), 0f, Width - 1);

    public int ClampedRow(float z) => (int)Math.Clamp(MathF.Floor((z - OriginZ) / CellSize), 0f, Depth - 1);
}
