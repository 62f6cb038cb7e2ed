using System.Buffers;
using System.Numerics;
using Driftwood.Engine.Terrain;

namespace Driftwood.Engine.Navigation;

// Builds a surface's grid from its sources; touches nothing but them, so it runs on any thread.
// Each cell takes the highest terrain under its centre: walkable where that ground's slope is
// below the limit and it lies above every water volume over it, flooded where only the water
// keeps it from being walkable. Solid colliders then carve out the cells (walkable or flooded)
// whose centres lie within the agent's radius of their outline, where they stand between the
// ground and the agent's height above it. Walkable ground is not eroded at water and cliff edges,
// so the walkable area reaches the shoreline itself; on the water's edge it follows the waterline
// between the cells' corners rather than their squares (see Shoreline), for the nearest-point
// queries, while paths still go by whole walkable cells.
internal static class NavMeshBuilder
{
    public static NavMeshData Build(NavMeshBuildSources sources)
    {
        var layout = sources.Layout;
        var terrains = sources.Terrains.ToArray();
        if (terrains.Length > NavMeshData.NO_GROUND)
            throw new InvalidOperationException($"A navigation surface takes at most {NavMeshData.NO_GROUND} terrains, not {terrains.Length}.");
        var areas = new byte[layout.CellCount];
        var terrain = new byte[layout.CellCount];
        // the build's scratch comes from the shared pool: rebuilds then add less to the collector's work
        var heights = ArrayPool<float>.Shared.Rent(layout.CellCount);
        var flooded = ArrayPool<bool>.Shared.Rent(layout.CellCount);
        MarkGround(sources, terrains, areas, terrain, heights, flooded);
        Carve(sources, areas, heights, flooded);
        ArrayPool<float>.Shared.Return(heights);
        var shoreline = ShorelineOf(sources, terrains, areas, flooded);
        ArrayPool<bool>.Shared.Return(flooded);
        var regions = LabelRegions(layout, areas);
        var (blockMinY, blockMaxY) = BlockHeightRanges(layout, terrains, areas, shoreline);
        var jumps = JumpTables.Build(layout, areas);
        return new NavMeshData(layout, areas, terrain, terrains, regions, blockMinY, blockMaxY, jumps, shoreline);
    }

    private static void MarkGround(NavMeshBuildSources sources, HeightField[] terrains, byte[] areas, byte[] terrain, float[] heights, bool[] flooded)
    {
        var layout = sources.Layout;
        var half = layout.CellSize * 0.5f;
        for (var iz = 0; iz < layout.Depth; iz++)
        {
            var z = layout.CellMinZ(iz) + half;
            for (var ix = 0; ix < layout.Width; ix++)
            {
                var x = layout.CellMinX(ix) + half;
                var cell = iz * layout.Width + ix;
                var highest = HighestTerrainAt(terrains, x, z, out var height);
                flooded[cell] = false;
                if (highest < 0)
                {
                    areas[cell] = NavMeshData.NO_GROUND;
                    continue;
                }
                terrain[cell] = (byte)highest;
                heights[cell] = height;
                var gentle = terrains[highest].SampleNormal(x, z).Y > sources.MinimumNormalY;
                var dry = height > WaterTop(sources.Water, x, z);
                areas[cell] = gentle && dry ? (byte)NavMeshAreas.WALKABLE : (byte)NavMeshAreas.NOT_WALKABLE;
                flooded[cell] = gentle && !dry;
            }
        }
    }

    private static int HighestTerrainAt(HeightField[] terrains, float x, float z, out float height)
    {
        var highest = -1;
        height = float.NegativeInfinity;
        for (var i = 0; i < terrains.Length; i++)
        {
            if (!terrains[i].Contains(x, z)) continue;
            var candidate = terrains[i].SampleHeight(x, z);
            if (candidate <= height) continue;
            height = candidate;
            highest = i;
        }
        return highest;
    }

    private static float WaterTop(IReadOnlyList<WaterVolume> water, float x, float z)
    {
        var top = float.NegativeInfinity;
        for (var i = 0; i < water.Count; i++)
            if (water[i].Covers(x, z)) top = MathF.Max(top, water[i].Top);
        return top;
    }

    private static void Carve(NavMeshBuildSources sources, byte[] areas, float[] heights, bool[] flooded)
    {
        var layout = sources.Layout;
        if (layout.CellCount == 0) return;
        var half = layout.CellSize * 0.5f;
        foreach (var shape in sources.Carvers)
        {
            var outline = sources.OutlineOf(shape);
            var reach = shape.Radius + sources.AgentRadius;
            var firstX = layout.ClampedColumn(shape.MinX - sources.AgentRadius);
            var lastX = layout.ClampedColumn(shape.MaxX + sources.AgentRadius);
            var firstZ = layout.ClampedRow(shape.MinZ - sources.AgentRadius);
            var lastZ = layout.ClampedRow(shape.MaxZ + sources.AgentRadius);
            for (var iz = firstZ; iz <= lastZ; iz++)
                for (var ix = firstX; ix <= lastX; ix++)
                {
                    var cell = iz * layout.Width + ix;
                    if (areas[cell] != NavMeshAreas.WALKABLE && !flooded[cell]) continue;
                    var ground = heights[cell];
                    if (shape.MaxY < ground || shape.MinY > ground + sources.AgentHeight) continue;
                    var centre = new Vector2(layout.CellMinX(ix) + half, layout.CellMinZ(iz) + half);
                    if (Footprints.Distance(centre, outline) > reach) continue;
                    areas[cell] = NavMeshAreas.NOT_WALKABLE;
                    flooded[cell] = false;
                }
        }
    }

    private static Shoreline ShorelineOf(NavMeshBuildSources sources, HeightField[] terrains, byte[] areas, bool[] flooded)
    {
        var clearances = CornerClearances(sources, terrains);
        var shoreline = Shoreline.Build(sources.Layout, areas, flooded, clearances);
        ArrayPool<float>.Shared.Return(clearances);
        return shoreline;
    }

    // The highest ground's height above the water's top at every cell corner, row by row: +∞ where
    // no water covers the corner, -∞ (or NaN, with neither) where no terrain lies under it.
    private static float[] CornerClearances(NavMeshBuildSources sources, HeightField[] terrains)
    {
        var layout = sources.Layout;
        var clearances = ArrayPool<float>.Shared.Rent((layout.Width + 1) * (layout.Depth + 1));
        for (var iz = 0; iz <= layout.Depth; iz++)
        {
            var z = layout.CellMinZ(iz);
            for (var ix = 0; ix <= layout.Width; ix++)
            {
                var x = layout.CellMinX(ix);
                HighestTerrainAt(terrains, x, z, out var height);
                clearances[iz * (layout.Width + 1) + ix] = height - WaterTop(sources.Water, x, z);
            }
        }
        return clearances;
    }

    // Flood fills the walkable cells with the neighbourhood the path search uses: the four sides,
    // and a diagonal only when both cells beside it are walkable too.
    private static int[] LabelRegions(GridLayout layout, byte[] areas)
    {
        var regions = new int[layout.CellCount];
        Array.Fill(regions, -1);
        var queue = ArrayPool<int>.Shared.Rent(layout.CellCount);
        var next = 0;
        for (var seed = 0; seed < regions.Length; seed++)
        {
            if (areas[seed] != NavMeshAreas.WALKABLE || regions[seed] >= 0) continue;
            var head = 0;
            var tail = 0;
            regions[seed] = next;
            queue[tail++] = seed;
            while (head < tail)
            {
                var cell = queue[head++];
                int x = cell % layout.Width, z = cell / layout.Width;
                var east = Visit(layout, areas, regions, queue, ref tail, x + 1, z, next);
                var west = Visit(layout, areas, regions, queue, ref tail, x - 1, z, next);
                var north = Visit(layout, areas, regions, queue, ref tail, x, z + 1, next);
                var south = Visit(layout, areas, regions, queue, ref tail, x, z - 1, next);
                if (east && north) Visit(layout, areas, regions, queue, ref tail, x + 1, z + 1, next);
                if (west && north) Visit(layout, areas, regions, queue, ref tail, x - 1, z + 1, next);
                if (east && south) Visit(layout, areas, regions, queue, ref tail, x + 1, z - 1, next);
                if (west && south) Visit(layout, areas, regions, queue, ref tail, x - 1, z - 1, next);
            }
            next++;
        }
        ArrayPool<int>.Shared.Return(queue);
        return regions;
    }

    // whether the cell is walkable; queues it when it has no region yet
    private static bool Visit(GridLayout layout, byte[] areas, int[] regions, int[] queue, ref int tail, int x, int z, int region)
    {
        if (!layout.Contains(x, z)) return false;
        var cell = z * layout.Width + x;
        if (areas[cell] != NavMeshAreas.WALKABLE) return false;
        if (regions[cell] < 0)
        {
            regions[cell] = region;
            queue[tail++] = cell;
        }
        return true;
    }

    // The range of the ground's height over each block's walkable and shore cells: the ground is
    // flat triangles between height samples, so it stays within the samples around the block.
    private static (float[] Min, float[] Max) BlockHeightRanges(GridLayout layout, HeightField[] terrains, byte[] areas, Shoreline shoreline)
    {
        var blocks = layout.BlocksX * layout.BlocksZ;
        var min = new float[blocks];
        var max = new float[blocks];
        Array.Fill(min, float.PositiveInfinity);
        Array.Fill(max, float.NegativeInfinity);
        for (var bz = 0; bz < layout.BlocksZ; bz++)
            for (var bx = 0; bx < layout.BlocksX; bx++)
            {
                if (!HasSurfaceCell(layout, areas, shoreline, bx, bz)) continue;
                var block = bz * layout.BlocksX + bx;
                var x0 = layout.CellMinX(bx * GridLayout.BLOCK_CELLS);
                var z0 = layout.CellMinZ(bz * GridLayout.BLOCK_CELLS);
                foreach (var terrain in terrains)
                    WidenBySamples(terrain, x0, z0, x0 + layout.BlockSize, z0 + layout.BlockSize, ref min[block], ref max[block]);
            }
        return (min, max);
    }

    private static bool HasSurfaceCell(GridLayout layout, byte[] areas, Shoreline shoreline, int bx, int bz)
    {
        var lastZ = Math.Min((bz + 1) * GridLayout.BLOCK_CELLS, layout.Depth);
        var lastX = Math.Min((bx + 1) * GridLayout.BLOCK_CELLS, layout.Width);
        for (var iz = bz * GridLayout.BLOCK_CELLS; iz < lastZ; iz++)
            for (var ix = bx * GridLayout.BLOCK_CELLS; ix < lastX; ix++)
            {
                var cell = iz * layout.Width + ix;
                if (areas[cell] == NavMeshAreas.WALKABLE || shoreline.SlotOf(cell) >= 0) return true;
            }
        return false;
    }

    private static void WidenBySamples(HeightField terrain, float x0, float z0, float x1, float z1, ref float min, ref float max)
    {
        var bounds = terrain.Bounds;
        if (x1 < bounds.Min.X || x0 > bounds.Max.X || z1 < bounds.Min.Z || z0 > bounds.Max.Z) return;
        var firstX = SampleIndex(terrain.Origin.X, terrain.CellSize, x0, terrain.SamplesX, MathF.Floor);
        var lastX = SampleIndex(terrain.Origin.X, terrain.CellSize, x1, terrain.SamplesX, MathF.Ceiling);
        var firstZ = SampleIndex(terrain.Origin.Y, terrain.CellSize, z0, terrain.SamplesZ, MathF.Floor);
        var lastZ = SampleIndex(terrain.Origin.Y, terrain.CellSize, z1, terrain.SamplesZ, MathF.Ceiling);
        for (var iz = firstZ; iz <= lastZ; iz++)
            for (var ix = firstX; ix <= lastX; ix++)
            {
                var height = terrain.HeightAt(ix, iz);
                min = MathF.Min(min, height);
                max = MathF.Max(max, height);
            }
    }

    private static int SampleIndex(float origin, float spacing, float coordinate, int samples, Func<float, float> round) =>
        (int)Math.Clamp(round((coordinate - origin) / spacing), 0f, samples - 1);
}
