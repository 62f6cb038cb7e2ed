using System.Numerics;
using Driftwood.Engine.Rendering;
using Driftwood.Engine.Terrain;
using Driftwood.Game.Art;
using Driftwood.Game.World;

namespace Driftwood.Game.Tests.Art;

[Collection(NoGameStateCollection.NAME)]
public class TerrainMeshTests
{
    private static readonly HeightField s_Ground = IslandShape.BuildHeightField();
    private static readonly IReadOnlyList<Mesh> s_Chunks = TerrainMesh.Build(s_Ground);

    [Fact]
    public void TheChunksCoverEveryCellWithTwoUpwardTriangles()
    {
        Assert.Equal(100, s_Chunks.Count);
        Assert.Equal(160 * 160 * 2, s_Chunks.Sum(chunk => chunk.TriangleCount));
        Assert.All(s_Chunks, chunk => Assert.True(chunk.Vertices.Length <= Mesh.MAX_VERTICES));
        Assert.All(s_Chunks, chunk => Assert.All(chunk.Normals, normal => Assert.True(normal.Y > 0f)));
        Assert.Equal(s_Chunks.Count, s_Chunks.Select(chunk => chunk.Name).Distinct().Count());
    }

    [Fact]
    public void WhatStandsAtTheSampledHeightStandsOnTheDrawnGround()
    {
        // corners alone would pass with either diagonal; centroids only lie on the field's own split
        foreach (var chunk in s_Chunks)
            for (int i = 0; i < chunk.Vertices.Length; i += 3)
            {
                var centroid = (chunk.Vertices[i] + chunk.Vertices[i + 1] + chunk.Vertices[i + 2]) / 3f;
                Assert.Equal(centroid.Y, s_Ground.SampleHeight(centroid.X, centroid.Z), 1e-3);
                Assert.Equal(chunk.Vertices[i].Y, s_Ground.SampleHeight(chunk.Vertices[i].X, chunk.Vertices[i].Z), 1e-4);
            }
    }

    [Theory]
    [InlineData(65f, 38f, false)] // trodden earth in the camp
    [InlineData(65f, 15f, false)] // sand under the wreck
    [InlineData(65f, 65f, true)]  // grass in the middle
    [InlineData(45f, 55f, true)]
    [InlineData(61f, 91f, true)]  // darker grass on the north hill
    [InlineData(74.5f, 38f, true)] // grass just outside the camp clearing: the earth stays inside it
    [InlineData(65f, 48.5f, true)]
    public void GrassIsGreenAndSandAndEarthAreWarm(float x, float z, bool green)
    {
        var color = ColorUnder(x, z);

        Assert.Equal(green, color.G > color.R);
        Assert.True(color.B < color.G, $"{color} at ({x}, {z}) is bluish");
    }

    // the tone drifts over metres, not from one triangle to the next
    [Fact]
    public void GrassToneChangesLittleBetweenNeighboursAndMoreBetweenPatches()
    {
        float largestStep = 0f, lowest = float.MaxValue, highest = float.MinValue;
        var previous = ColorUnder(40.3f, 60.3f);
        for (float x = 40.3f; x < 60f; x += 0.8f)
        {
            var color = ColorUnder(x, 60.3f);
            largestStep = MathF.Max(largestStep, MathF.Abs(color.G - previous.G));
            lowest = MathF.Min(lowest, color.G);
            highest = MathF.Max(highest, color.G);
            previous = color;
        }

        Assert.True(largestStep < 0.03f, $"neighbours differ by {largestStep} in green");
        Assert.True(highest - lowest > 2f * largestStep, $"the row spans only {highest - lowest} in green");
    }

    private static Color ColorUnder(float x, float z)
    {
        foreach (var chunk in s_Chunks)
            for (int i = 0; i < chunk.Vertices.Length; i += 3)
                if (Covers(chunk.Vertices[i], chunk.Vertices[i + 1], chunk.Vertices[i + 2], new Vector2(x, z)))
                    return chunk.Colors[i];
        throw new InvalidOperationException($"no terrain under ({x}, {z})");
    }

    private static bool Covers(Vector3 a, Vector3 b, Vector3 c, Vector2 p)
    {
        static float Side(Vector3 from, Vector3 to, Vector2 p) => (to.X - from.X) * (p.Y - from.Z) - (to.Z - from.Z) * (p.X - from.X);
        float ab = Side(a, b, p), bc = Side(b, c, p), ca = Side(c, a, p);
        return (ab >= 0f && bc >= 0f && ca >= 0f) || (ab <= 0f && bc <= 0f && ca <= 0f);
    }
}
