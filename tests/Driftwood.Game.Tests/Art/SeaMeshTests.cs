using System.Numerics;
using Driftwood.Engine.Rendering;
using Driftwood.Game.Art;
using Driftwood.Game.World;

namespace Driftwood.Game.Tests.Art;

[Collection(NoGameStateCollection.NAME)]
public class SeaMeshTests
{
    private static readonly IReadOnlyList<Mesh> s_Chunks = SeaMesh.Build();

    [Fact]
    public void TheSeaIsAFlatPlaneAtSeaLevel700MetresAcrossAroundTheIsland()
    {
        Assert.All(s_Chunks, chunk => Assert.True(chunk.Vertices.Length <= Mesh.MAX_VERTICES));
        Assert.All(s_Chunks, chunk => Assert.All(chunk.Vertices, v => Assert.Equal(IslandShape.SEA_LEVEL, v.Y)));
        Assert.All(s_Chunks, chunk => Assert.All(chunk.Normals, n => Assert.Equal(1f, n.Y, 5)));
        var bounds = s_Chunks.Select(c => c.Bounds).Aggregate((a, b) => a.Encapsulate(b));
        Assert.Equal((-285f, 415f), (bounds.Min.X, bounds.Max.X));
        Assert.Equal((-285f, 415f), (bounds.Min.Z, bounds.Max.Z));
    }

    [Fact]
    public void GridLinesAreFineNearTheIslandAndWidenSteadilyToTheEdge()
    {
        var lines = SeaMesh.GridLines(65f);

        Assert.Equal(-285f, lines[0]);
        Assert.Equal(415f, lines[^1]);
        for (int i = 1; i < lines.Length; i++)
        {
            float gap = lines[i] - lines[i - 1];
            float nearest = MathF.Min(MathF.Abs(lines[i] - 65f), MathF.Abs(lines[i - 1] - 65f));
            if (nearest < SeaMesh.FINE_HALF_EXTENT)
            {
                Assert.Equal(SeaMesh.FINE_CELL, gap, 1e-4);
                continue;
            }
            // wider away from the island, but never abruptly so
            float inner = lines[i] > 65f ? lines[i - 1] - lines[i - 2] : lines[i + 1] - lines[i];
            Assert.InRange(gap / inner, 1f, 2.75f);
        }
    }

    // small tiles near the island, where the camera is, so that culling keeps only the few in view
    [Fact]
    public void TheSeaComesInSmallTilesNearTheIsland()
    {
        var nearIsland = s_Chunks.Where(c => Vector2.Distance(new Vector2(c.Bounds.Center.X, c.Bounds.Center.Z), IslandShape.Center) < 60f).ToList();

        Assert.NotEmpty(nearIsland);
        Assert.All(nearIsland, c => Assert.True(c.Bounds.Size.X <= SeaMesh.TILE_CELLS * SeaMesh.FINE_CELL + 1e-3f, $"{c.Name} is {c.Bounds.Size.X} m wide"));
        Assert.Equal(s_Chunks.Count, s_Chunks.Select(chunk => chunk.Name).Distinct().Count());
    }

    // Water lies once wherever the ground is low enough for a wave to show, and nowhere the land
    // buries it (the camp clearing, the hills): there it would only cost drawing.
    [Fact]
    public void WaterCoversOnceWhereItCanShowAndIsLeftOutUnderTheLand()
    {
        const float highestWave = 0.12f;
        var triangles = new Dictionary<(int, int), List<(Vector2, Vector2, Vector2)>>();
        foreach (var chunk in s_Chunks)
            for (int i = 0; i < chunk.Vertices.Length; i += 3)
            {
                var corners = (Flat(chunk.Vertices[i]), Flat(chunk.Vertices[i + 1]), Flat(chunk.Vertices[i + 2]));
                var key = Bucket((corners.Item1 + corners.Item2 + corners.Item3) / 3f);
                if (!triangles.TryGetValue(key, out var list)) triangles[key] = list = [];
                list.Add(corners);
            }
        int Covering(Vector2 point)
        {
            var (bx, bz) = Bucket(point);
            int covering = 0;
            for (int dz = -1; dz <= 1; dz++)
                for (int dx = -1; dx <= 1; dx++)
                    if (triangles.TryGetValue((bx + dx, bz + dz), out var list)) covering += list.Count(t => Inside(point, t));
            return covering;
        }

        // the offsets keep the samples off the cells' edges and diagonals
        for (float z = IslandShape.Center.Y - 90.41f; z <= IslandShape.Center.Y + 90f; z += 0.7f)
            for (float x = IslandShape.Center.X - 90.13f; x <= IslandShape.Center.X + 90f; x += 0.7f)
            {
                var covering = Covering(new Vector2(x, z));
                Assert.True(covering <= 1, $"{covering} sea triangles over ({x}, {z})");
                if (IslandShape.HeightAt(x, z) < IslandShape.SEA_LEVEL + highestWave) Assert.True(covering == 1, $"no water over ({x}, {z})");
            }
        Assert.Equal(0, Covering(IslandShape.CampCenter + new Vector2(0.13f, 0.41f)));
    }

    private static Vector2 Flat(Vector3 v) => new(v.X, v.Z);

    private static (int, int) Bucket(Vector2 p) => ((int)MathF.Floor(p.X / SeaMesh.FINE_CELL), (int)MathF.Floor(p.Y / SeaMesh.FINE_CELL));

    // inside or on the edge, whichever way the triangle winds
    private static bool Inside(Vector2 p, (Vector2 A, Vector2 B, Vector2 C) t)
    {
        static float Side(Vector2 a, Vector2 b, Vector2 p) => (b.X - a.X) * (p.Y - a.Y) - (b.Y - a.Y) * (p.X - a.X);
        float ab = Side(t.A, t.B, p), bc = Side(t.B, t.C, p), ca = Side(t.C, t.A, p);
        return (ab >= 0 && bc >= 0 && ca >= 0) || (ab <= 0 && bc <= 0 && ca <= 0);
    }

    [Fact]
    public void TheWaterIsTurquoiseBlue()
    {
        Assert.All(s_Chunks, chunk => Assert.All(chunk.Colors, c => Assert.True(c.B > c.R && c.G > c.R, $"{c} is not sea blue")));
    }
}
