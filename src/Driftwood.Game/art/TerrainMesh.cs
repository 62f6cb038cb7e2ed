using System.Numerics;
using System.Runtime.CompilerServices;
using Driftwood.Engine.Rendering;
using Driftwood.Engine.Terrain;

namespace Driftwood.Game.Art;

// The drawn ground: one mesh per square of ChunkCells cells, so the host can cull by chunk. Each
// cell is split along the same diagonal the height field interpolates on, so whatever stands at
// HeightField.SampleHeight stands exactly on these triangles.
public static class TerrainMesh
{
    public const int CHUNK_CELLS = 16;

    [MethodImpl(MethodImplOptions.AggressiveOptimization)] // built at start-up, before tiering would optimise it
    public static IReadOnlyList<Mesh> Build(HeightField ground)
    {
        var builder = new MeshBuilder(CHUNK_CELLS * CHUNK_CELLS * 2);
        var chunks = new List<Mesh>();
        int cellsX = ground.SamplesX - 1, cellsZ = ground.SamplesZ - 1;
        for (int z0 = 0; z0 < cellsZ; z0 += CHUNK_CELLS)
            for (int x0 = 0; x0 < cellsX; x0 += CHUNK_CELLS)
            {
                builder.Clear();
                for (int iz = z0; iz < Math.Min(z0 + CHUNK_CELLS, cellsZ); iz++)
                    for (int ix = x0; ix < Math.Min(x0 + CHUNK_CELLS, cellsX); ix++)
                        AddCell(builder, ground, ix, iz);
                chunks.Add(builder.Build($"terrain {x0 / CHUNK_CELLS},{z0 / CHUNK_CELLS}"));
            }
        return chunks;
    }

    static void AddCell(MeshBuilder builder, HeightField ground, int ix, int iz)
    {
        var p00 = ground.PointAt(ix, iz);
        var p10 = ground.PointAt(ix + 1, iz);
        var p01 = ground.PointAt(ix, iz + 1);
        var p11 = ground.PointAt(ix + 1, iz + 1);
        AddGroundTriangle(builder, p00, p11, p10);
        AddGroundTriangle(builder, p00, p01, p11);
    }

    static void AddGroundTriangle(MeshBuilder builder, Vector3 a, Vector3 b, Vector3 c)
    {
        var centroid = (a + b + c) / 3f;
        float upness = Vector3.Normalize(Vector3.Cross(b - a, c - a)).Y;
        builder.AddTriangle(a, b, c, TerrainPalette.ColorAt(centroid, upness));
    }
}
