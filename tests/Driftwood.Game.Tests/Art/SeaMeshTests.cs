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
    public void TheSeaComesInTilesThatCoverThePlaneOnceAndAreSmallNearTheIsland()
    {
        double area = 0;
        foreach (var chunk in s_Chunks)
            for (int i = 0; i < chunk.Vertices.Length; i += 3)
                area += Vector3.Cross(chunk.Vertices[i + 1] - chunk.Vertices[i], chunk.Vertices[i + 2] - chunk.Vertices[i]).Length() / 2.0;
        var nearIsland = s_Chunks.Where(c => Vector2.Distance(new Vector2(c.Bounds.Center.X, c.Bounds.Center.Z), IslandShape.Center) < 60f).ToList();

        Assert.Equal(SeaMesh.SIZE * (double)SeaMesh.SIZE, area, 0);
        Assert.NotEmpty(nearIsland);
        Assert.All(nearIsland, c => Assert.True(c.Bounds.Size.X <= SeaMesh.TILE_CELLS * SeaMesh.FINE_CELL + 1e-3f, $"{c.Name} is {c.Bounds.Size.X} m wide"));
        Assert.Equal(s_Chunks.Count, s_Chunks.Select(chunk => chunk.Name).Distinct().Count());
    }

    [Fact]
    public void TheWaterIsTurquoiseBlue()
    {
        Assert.All(s_Chunks, chunk => Assert.All(chunk.Colors, c => Assert.True(c.B > c.R && c.G > c.R, $"{c} is not sea blue")));
    }
}
