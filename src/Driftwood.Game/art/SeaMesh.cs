using System.Numerics;
using System.Runtime.CompilerServices;
using Driftwood.Engine.Rendering;
using Driftwood.Game.World;

namespace Driftwood.Game.Art;

// The sea plane at sea level. Grid lines run every FineCell metres within FineHalfExtent of the
// centre, where the renderer's waves show, and ever wider apart beyond; every line crosses the
// whole plane, so no cell has a vertex in the middle of its neighbour's edge and the waves
// cannot open cracks. The plane comes in square tiles of TileCells cells, so that the host's
// view culling drops the many that lie out of sight. Cells the ground covers everywhere, above
// the highest wave, are left out: drawn, they would only be hidden by the land. The colours
// are those of deep water, a teal blue near the island and a darker blue offshore; the
// renderer turns the shallows turquoise by the depth of the ground below.
public static class SeaMesh
{
    public const float SIZE = 700f;
    public const float FINE_CELL = 2f;
    public const float FINE_HALF_EXTENT = 100f;
    public const int TILE_CELLS = 16;
    const float CELL_GROWTH = 1.35f;
    const float SHALLOW_RADIUS = 62f;
    const float DEEP_RADIUS = 110f;
    // above the renderer's highest wave crest (0.12 m), so no water could show through
    const float BURIED_CLEARANCE = 0.25f;

    static readonly Color s_Shallow = Color.FromBytes(38, 168, 198, 220);
    static readonly Color s_Deep = Color.FromBytes(24, 108, 186, 240);

    [MethodImpl(MethodImplOptions.AggressiveOptimization)] // built at start-up, before tiering would optimise it
    public static IReadOnlyList<Mesh> Build()
    {
        var xs = GridLines(IslandShape.Center.X);
        var zs = GridLines(IslandShape.Center.Y);
        var builder = new MeshBuilder(TILE_CELLS * TILE_CELLS * 2);
        var tiles = new List<Mesh>();
        for (int z0 = 0; z0 + 1 < zs.Length; z0 += TILE_CELLS)
            for (int x0 = 0; x0 + 1 < xs.Length; x0 += TILE_CELLS)
            {
                builder.Clear();
                for (int iz = z0; iz < Math.Min(z0 + TILE_CELLS, zs.Length - 1); iz++)
                    for (int ix = x0; ix < Math.Min(x0 + TILE_CELLS, xs.Length - 1); ix++)
                        if (!IsUnderLand(xs[ix], xs[ix + 1], zs[iz], zs[iz + 1])) AddCell(builder, xs[ix], xs[ix + 1], zs[iz], zs[iz + 1]);
                if (builder.TriangleCount > 0) tiles.Add(builder.Build($"sea {x0 / TILE_CELLS},{z0 / TILE_CELLS}"));
            }
        return tiles;
    }

    // Lines along one axis: uniform near the centre, then each gap CellGrowth times the last, the
    // outermost gap widened to end exactly at the plane's edge.
    public static float[] GridLines(float center)
    {
        var offsets = new List<float>();
        int fineSteps = (int)(FINE_HALF_EXTENT / FINE_CELL);
        for (int i = 1; i <= fineSteps; i++) offsets.Add(i * FINE_CELL);
        float half = SIZE / 2f, offset = FINE_HALF_EXTENT, gap = FINE_CELL;
        while (offset < half)
        {
            gap *= CELL_GROWTH;
            offset = half - (offset + gap) < gap ? half : offset + gap;
            offsets.Add(offset);
        }
        var lines = new float[2 * offsets.Count + 1];
        lines[offsets.Count] = center;
        for (int i = 0; i < offsets.Count; i++)
        {
            lines[offsets.Count - 1 - i] = center - offsets[i];
            lines[offsets.Count + 1 + i] = center + offsets[i];
        }
        return lines;
    }

    // The ground's mesh joins its samples, whole metres apart, by straight edges, so a cell is
    // buried when every sample of the ground cells it overlaps is.
    static bool IsUnderLand(float x0, float x1, float z0, float z1)
    {
        if (x1 - x0 > FINE_CELL + 1e-3f) return false; // the wide cells lie far out at sea
        for (float z = MathF.Floor(z0); z <= MathF.Ceiling(z1); z += IslandShape.FIELD_CELL_SIZE)
            for (float x = MathF.Floor(x0); x <= MathF.Ceiling(x1); x += IslandShape.FIELD_CELL_SIZE)
                if (IslandShape.HeightAt(x, z) < IslandShape.SEA_LEVEL + BURIED_CLEARANCE) return false;
        return true;
    }

    static void AddCell(MeshBuilder builder, float x0, float x1, float z0, float z1)
    {
        float y = IslandShape.SEA_LEVEL;
        var p00 = new Vector3(x0, y, z0);
        var p10 = new Vector3(x1, y, z0);
        var p01 = new Vector3(x0, y, z1);
        var p11 = new Vector3(x1, y, z1);
        builder.AddTriangle(p00, p11, p10, WaterColor((p00 + p11 + p10) / 3f));
        builder.AddTriangle(p00, p01, p11, WaterColor((p00 + p01 + p11) / 3f));
    }

    static Color WaterColor(Vector3 centroid)
    {
        float distance = Vector2.Distance(new Vector2(centroid.X, centroid.Z), IslandShape.Center);
        return Color.Lerp(s_Shallow, s_Deep, (distance - SHALLOW_RADIUS) / (DEEP_RADIUS - SHALLOW_RADIUS));
    }
}
