using System.Numerics;
using Driftwood.Engine.Terrain;

namespace Driftwood.Engine.Navigation;

// One surface's built grid, immutable once built, so a background build can hand it to the main
// thread by a reference swap and queries on it need no locking.
//
// Every cell holds an area (Walkable, Not Walkable, or NoGround where no terrain lies under its
// centre), the terrain it stands on (so a point anywhere in it gets the ground's exact height),
// and a region: walkable cells that reach each other share a region number, so a path query
// knows at once whether its end can be reached. For the path search, each cell also keeps the
// jump tables' four straight reaches (see JumpTables); Walkable is the only area the builder lets
// agents cross, so those tables serve every mask that admits it.
//
// The walkable area is the walkable cells' squares, except on the water's edge, where the
// shoreline's cells hold their dry parts instead: the area follows the waterline, with no
// staircase of square corners. A dry part in a flooded cell belongs to the walkable cell beside
// it; the cell-based path queries pull such a point onto that cell (see IntoCell).
//
// Cells are grouped in 8×8 blocks that keep the height range of their walkable and shore ground;
// the nearest-point search visits blocks ring by ring around the query point and skips every
// block that cannot beat the best point found so far, so a query costs a handful of cells however
// large the search distance.
internal sealed class NavMeshData
{
    public const byte NO_GROUND = 255;

    private readonly byte[] m_Areas;
    private readonly byte[] m_Terrain;
    private readonly HeightField[] m_Terrains;
    private readonly int[] m_Regions;
    private readonly float[] m_BlockMinY;
    private readonly float[] m_BlockMaxY;
    private readonly short[] m_Jumps;
    private readonly Shoreline m_Shoreline;

    public NavMeshData(
        GridLayout layout, byte[] areas, byte[] terrain, HeightField[] terrains, int[] regions, float[] blockMinY, float[] blockMaxY, short[] jumps,
        Shoreline shoreline)
    {
        Layout = layout;
        m_Areas = areas;
        m_Terrain = terrain;
        m_Terrains = terrains;
        m_Regions = regions;
        m_BlockMinY = blockMinY;
        m_BlockMaxY = blockMaxY;
        m_Jumps = jumps;
        m_Shoreline = shoreline;
    }

    public GridLayout Layout { get; }

    public int AreaOf(int cell) => m_Areas[cell];

    public int RegionOf(int cell) => m_Regions[cell];

    // From a cell along a straight direction (see JumpTables): d > 0, a jump point d cells on;
    // d < 0, a closed cell -d cells on, with no jump point before it.
    public int JumpReach(int cell, int direction) => m_Jumps[cell * JumpTables.DIRECTIONS + direction];

    public bool IsWalkable(int ix, int iz) => IsOpen(ix, iz, 1u << NavMeshAreas.WALKABLE);

    // the mask of the areas a query may use: never Not Walkable
    public static uint PassableAreas(int areaMask) => (uint)areaMask & ~(1u << NavMeshAreas.NOT_WALKABLE);

    public bool IsOpen(int cell, uint passable)
    {
        var area = m_Areas[cell];
        return area < 32 && ((passable >> area) & 1) != 0;
    }

    public bool IsOpen(int ix, int iz, uint passable) => Layout.Contains(ix, iz) && IsOpen(iz * Layout.Width + ix, passable);

    public float GroundHeight(int cell, float x, float z) => m_Terrains[m_Terrain[cell]].SampleHeight(x, z);

    public Vector3 GroundPoint(int cell, Vector2 point) => new(point.X, GroundHeight(cell, point.X, point.Y), point.Y);

    // A found point pulled onto its own cell's square, for the queries that walk cell by cell: the
    // same point unless it lies in the dry part of the flooded cell beside it.
    public SurfacePoint IntoCell(SurfacePoint found)
    {
        var ix = found.Cell % Layout.Width;
        var iz = found.Cell / Layout.Width;
        var x = Math.Clamp(found.Position.X, Layout.CellMinX(ix), Layout.CellMinX(ix + 1));
        var z = Math.Clamp(found.Position.Z, Layout.CellMinZ(iz), Layout.CellMinZ(iz + 1));
        if (x == found.Position.X && z == found.Position.Z) return found;
        return found with { Position = GroundPoint(found.Cell, new Vector2(x, z)) };
    }

    // The nearest point of the walkable area of the open cells (in the given region, or any when
    // region < 0) within maxDistance of the point, by 3D distance to the ground under the closest
    // point of each cell's walkable part.
    public bool TryFindNearest(Vector3 point, float maxDistance, uint passable, int region, out SurfacePoint found)
    {
        found = default;
        if (Layout.CellCount == 0 || !(maxDistance >= 0f) || !IsFinite(point)) return false;
        var search = new NearestSearch(point, maxDistance);
        // the cell under the point first: standing on the surface, it is the answer, and the
        // rings then only confirm it
        OfferCell(Layout.ClampedColumn(point.X), Layout.ClampedRow(point.Z), passable, region, ref search);
        var blockSize = Layout.BlockSize;
        var homeX = (int)Math.Clamp(MathF.Floor((point.X - Layout.OriginX) / blockSize), 0f, Layout.BlocksX - 1);
        var homeZ = (int)Math.Clamp(MathF.Floor((point.Z - Layout.OriginZ) / blockSize), 0f, Layout.BlocksZ - 1);
        var rings = Math.Max(Layout.BlocksX, Layout.BlocksZ);
        for (var ring = 0; ring <= rings; ring++)
        {
            // every block of this ring is at least (ring - 1) blocks from the point across the plane
            var reach = MathF.Max(0f, ring - 1) * blockSize;
            if (reach * reach > search.BestSquared) break;
            for (var bz = homeZ - ring; bz <= homeZ + ring; bz++)
            {
                if ((uint)bz >= (uint)Layout.BlocksZ) continue;
                var edgeRow = bz == homeZ - ring || bz == homeZ + ring;
                var stride = edgeRow || ring == 0 ? 1 : 2 * ring;
                for (var bx = homeX - ring; bx <= homeX + ring; bx += stride)
                    if ((uint)bx < (uint)Layout.BlocksX) ScanBlock(bx, bz, passable, region, ref search);
            }
        }
        if (search.Cell < 0) return false;
        found = new SurfacePoint(search.Position, MathF.Sqrt(search.BestSquared), search.Cell);
        return true;
    }

    private static bool IsFinite(Vector3 point) => float.IsFinite(point.X) && float.IsFinite(point.Y) && float.IsFinite(point.Z);

    private void ScanBlock(int bx, int bz, uint passable, int region, ref NearestSearch search)
    {
        var block = bz * Layout.BlocksX + bx;
        var minY = m_BlockMinY[block];
        var maxY = m_BlockMaxY[block];
        if (minY > maxY) return; // no walkable or shore cell in it
        var point = search.Point;
        var x0 = Layout.CellMinX(bx * GridLayout.BLOCK_CELLS);
        var z0 = Layout.CellMinZ(bz * GridLayout.BLOCK_CELLS);
        var dx = MathF.Max(0f, MathF.Max(x0 - point.X, point.X - (x0 + Layout.BlockSize)));
        var dz = MathF.Max(0f, MathF.Max(z0 - point.Z, point.Z - (z0 + Layout.BlockSize)));
        var dy = MathF.Max(0f, MathF.Max(minY - point.Y, point.Y - maxY));
        if (dx * dx + dz * dz + dy * dy > search.BestSquared) return;
        // only the cells whose squares lie within the best distance across the plane
        var best = MathF.Sqrt(search.BestSquared);
        var firstX = Math.Max(bx * GridLayout.BLOCK_CELLS, Layout.ClampedColumn(point.X - best));
        var lastX = Math.Min(Math.Min((bx + 1) * GridLayout.BLOCK_CELLS, Layout.Width) - 1, Layout.ClampedColumn(point.X + best));
        var firstZ = Math.Max(bz * GridLayout.BLOCK_CELLS, Layout.ClampedRow(point.Z - best));
        var lastZ = Math.Min(Math.Min((bz + 1) * GridLayout.BLOCK_CELLS, Layout.Depth) - 1, Layout.ClampedRow(point.Z + best));
        for (var iz = firstZ; iz <= lastZ; iz++)
            for (var ix = firstX; ix <= lastX; ix++)
                OfferCell(ix, iz, passable, region, ref search);
    }

    // offers the nearest point of the cell's walkable part, for the walkable cell that owns it
    private void OfferCell(int ix, int iz, uint passable, int region, ref NearestSearch search)
    {
        var cell = iz * Layout.Width + ix;
        var slot = m_Shoreline.SlotOf(cell);
        var owner = slot < 0 ? cell : m_Shoreline[slot].Owner;
        if (!IsOpen(owner, passable) || (region >= 0 && m_Regions[owner] != region)) return;
        var point = new Vector2(search.Point.X, search.Point.Z);
        var min = new Vector2(Layout.CellMinX(ix), Layout.CellMinZ(iz));
        var max = new Vector2(Layout.CellMinX(ix + 1), Layout.CellMinZ(iz + 1));
        // the square's nearest point: the cell's own off the shore, a bound on it on the shore
        var nearest = Vector2.Clamp(point, min, max);
        var across = Vector2.DistanceSquared(nearest, point);
        if (across > search.BestSquared) return;
        if (slot >= 0)
        {
            nearest = m_Shoreline[slot].NearestDryPoint(min, max, point);
            across = Vector2.DistanceSquared(nearest, point);
            if (across > search.BestSquared) return;
        }
        var y = GroundHeight(cell, nearest.X, nearest.Y);
        var rise = y - search.Point.Y;
        search.Offer(new Vector3(nearest.X, y, nearest.Y), across + rise * rise, owner);
    }

    private struct NearestSearch(Vector3 point, float maxDistance)
    {
        public readonly Vector3 Point = point;
        public float BestSquared = maxDistance * maxDistance;
        public Vector3 Position;
        public int Cell = -1;

        // the first point at the limit itself still counts: the distance is inclusive
        public void Offer(Vector3 position, float distanceSquared, int cell)
        {
            if (distanceSquared > BestSquared || (distanceSquared == BestSquared && Cell >= 0)) return;
            BestSquared = distanceSquared;
            Position = position;
            Cell = cell;
        }
    }
}
