using System.Numerics;
using System.Runtime.CompilerServices;
using Driftwood.Engine.Rendering;
using Driftwood.Game.World;

namespace Driftwood.Game.Art;

// The sea plane at sea level. Grid lines run every FineCell metres within FineHalfExtent of the
// centre, where the renderer's waves show, and ever wider apart beyond; every line crosses the
// whole plane, so no cell has a vertex in the middle of its neighbour's edge and the waves
// cannot open cracks. Turquoise around the island, a deeper blue offshore.
public static class SeaMesh
{
    public const float SIZE = 700f;
    public const float FINE_CELL = 2f;
    public const float FINE_HALF_EXTENT = 100f;
    const float CELL_GROWTH = 1.35f;
    const float SHALLOW_RADIUS = 62f;
    const float DEEP_RADIUS = 110f;

    static readonly Color s_Shallow = Color.FromBytes(70, 204, 214);
    static readonly Color s_Deep = Color.FromBytes(30, 138, 206);

    [MethodImpl(MethodImplOptions.AggressiveOptimization)] // built at start-up, before tiering would optimise it
    public static IReadOnlyList<Mesh> Build()
    {
        var xs = GridLines(IslandShape.Center.X);
        var zs = GridLines(IslandShape.Center.Y);
        var builder = new MeshBuilder((xs.Length - 1) * (zs.Length - 1) * 2);
        // Row by row, so each chunk that BuildChunks cuts is a band of the sea.
        for (int iz = 0; iz + 1 < zs.Length; iz++)
            for (int ix = 0; ix + 1 < xs.Length; ix++)
                AddCell(builder, xs[ix], xs[ix + 1], zs[iz], zs[iz + 1]);
        return builder.BuildChunks("sea");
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
