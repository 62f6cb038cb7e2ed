using System.Numerics;
using Driftwood.Engine.Terrain;

namespace Driftwood.Engine.Tests.Terrain;

public class HeightFieldTests
{
    // 3 × 3 samples, 2 m apart, sample (0, 0) at x 10, z 20; rows run along +z.
    private static readonly float[] s_Bumpy =
    [
        0f, 1f, 2f,
        3f, 5f, 4f,
        6f, 8f, 7f,
    ];

    private static HeightField BumpyField() => new(new Vector2(10f, 20f), 2f, 3, 3, s_Bumpy);

    // A tilted plane, which any interpolation over its samples must reproduce exactly.
    private static float Plane(float x, float z) => 1f + 0.5f * x - 0.25f * z;

    private static HeightField PlaneField()
    {
        var heights = new float[4 * 5];
        for (int iz = 0; iz < 5; iz++)
            for (int ix = 0; ix < 4; ix++)
                heights[iz * 4 + ix] = Plane(-3f + ix * 1.5f, 2f + iz * 1.5f);
        return new HeightField(new Vector2(-3f, 2f), 1.5f, 4, 5, heights);
    }

    [Fact]
    public void SamplesAtTheGridPointsReturnTheStoredHeights()
    {
        var field = BumpyField();
        for (int iz = 0; iz < 3; iz++)
            for (int ix = 0; ix < 3; ix++)
            {
                Assert.Equal(s_Bumpy[iz * 3 + ix], field.HeightAt(ix, iz));
                Assert.Equal(s_Bumpy[iz * 3 + ix], field.SampleHeight(10f + 2f * ix, 20f + 2f * iz), 5);
                Assert.Equal(new Vector3(10f + 2f * ix, s_Bumpy[iz * 3 + ix], 20f + 2f * iz), field.PointAt(ix, iz));
            }
    }

    [Theory]
    [InlineData(-3f, 2f)]
    [InlineData(-1.2f, 3.1f)]
    [InlineData(0.7f, 6.9f)]
    [InlineData(1.49f, 7.99f)]
    [InlineData(1.5f, 8f)]
    public void APlanarFieldIsThatPlaneEverywhere(float x, float z)
    {
        var field = PlaneField();

        Assert.Equal(Plane(x, z), field.SampleHeight(x, z), 4);
        var normal = field.SampleNormal(x, z);
        Assert.Equal(Vector3.Normalize(new Vector3(-0.5f, 1f, 0.25f)).X, normal.X, 4);
        Assert.Equal(Vector3.Normalize(new Vector3(-0.5f, 1f, 0.25f)).Y, normal.Y, 4);
        Assert.Equal(Vector3.Normalize(new Vector3(-0.5f, 1f, 0.25f)).Z, normal.Z, 4);
    }

    [Theory]
    [InlineData(11f, 20f, 0.5f)]   // along the first row, halfway between 0 and 1
    [InlineData(10f, 23f, 4.5f)]   // along the first column, halfway between 3 and 6
    [InlineData(13.5f, 24f, 7.25f)] // along the last row, three quarters of the way from 8 to 7
    public void BetweenTwoSamplesAlongAnEdgeTheHeightIsLinear(float x, float z, float expected)
    {
        Assert.Equal(expected, BumpyField().SampleHeight(x, z), 5);
    }

    // One cell with only its (+x, +z) corner raised: the diagonal from (x, z) to (x + 1, z + 1)
    // splits it, so its centre lies on that diagonal at half the height (a four-corner blend would give 1).
    [Theory]
    [InlineData(0.5f, 0.5f, 2f)]
    [InlineData(0.75f, 0.25f, 1f)]
    [InlineData(0.25f, 0.75f, 1f)]
    [InlineData(0.9f, 0.1f, 0.4f)]
    public void ACellIsTwoFlatTrianglesSplitAlongItsRisingDiagonal(float x, float z, float expected)
    {
        var field = new HeightField(Vector2.Zero, 1f, 2, 2, [0f, 0f, 0f, 4f]);

        Assert.Equal(expected, field.SampleHeight(x, z), 5);
    }

    [Theory]
    [InlineData(0.75f, 0.25f, 0f, 4f)]
    [InlineData(0.25f, 0.75f, 4f, 0f)]
    public void TheNormalIsThatOfTheTriangleUnderThePoint(float x, float z, float riseX, float riseZ)
    {
        var field = new HeightField(Vector2.Zero, 1f, 2, 2, [0f, 0f, 0f, 4f]);

        var expected = Vector3.Normalize(new Vector3(-riseX, 1f, -riseZ));
        var normal = field.SampleNormal(x, z);
        Assert.True(Vector3.Distance(expected, normal) < 1e-5f, $"expected {expected}, got {normal}");
    }

    [Theory]
    [InlineData(0f, 20f, 0f)]      // west of the grid: the first column
    [InlineData(-50f, -50f, 0f)]   // beyond the first corner
    [InlineData(11f, 0f, 0.5f)]    // south of the grid, along the first row
    [InlineData(99f, 22f, 4f)]     // east, the last column
    [InlineData(12f, 99f, 8f)]     // north, the last row
    [InlineData(99f, 99f, 7f)]     // beyond the last corner
    public void OutsideTheGridTheNearestEdgeCounts(float x, float z, float expected)
    {
        var field = BumpyField();

        Assert.False(field.Contains(x, z));
        Assert.Equal(expected, field.SampleHeight(x, z), 5);
        Assert.True(float.IsFinite(field.SampleNormal(x, z).Y));
    }

    [Theory]
    [InlineData(10f, 20f, true)]
    [InlineData(14f, 24f, true)]
    [InlineData(12f, 21f, true)]
    [InlineData(9.99f, 22f, false)]
    [InlineData(12f, 24.01f, false)]
    public void ContainsCoversTheGridEdgesInclusive(float x, float z, bool inside)
    {
        Assert.Equal(inside, BumpyField().Contains(x, z));
    }

    [Fact]
    public void BoundsSpanTheGridAndItsHeights()
    {
        var bounds = BumpyField().Bounds;

        Assert.Equal(new Vector3(10f, 0f, 20f), bounds.Min);
        Assert.Equal(new Vector3(14f, 8f, 24f), bounds.Max);
    }

    [Fact]
    public void TheFieldKeepsItsOwnCopyOfTheHeights()
    {
        var heights = (float[])s_Bumpy.Clone();
        var field = new HeightField(new Vector2(10f, 20f), 2f, 3, 3, heights);

        heights[4] = 100f;

        Assert.Equal(5f, field.HeightAt(1, 1));
    }

    [Theory]
    [InlineData(-1, 0)]
    [InlineData(3, 0)]
    [InlineData(0, 3)]
    [InlineData(1, -1)]
    public void HeightAtRejectsASampleOutsideTheGrid(int ix, int iz)
    {
        Assert.Throws<ArgumentOutOfRangeException>(() => BumpyField().HeightAt(ix, iz));
    }

    public static TheoryData<string, Func<HeightField>> Malformed => new()
    {
        { "too few heights", () => new HeightField(Vector2.Zero, 1f, 3, 3, new float[8]) },
        { "a single column", () => new HeightField(Vector2.Zero, 1f, 1, 3, new float[3]) },
        { "a single row", () => new HeightField(Vector2.Zero, 1f, 3, 1, new float[3]) },
        { "no cell size", () => new HeightField(Vector2.Zero, 0f, 2, 2, new float[4]) },
        { "a NaN cell size", () => new HeightField(Vector2.Zero, float.NaN, 2, 2, new float[4]) },
    };

    [Theory]
    [MemberData(nameof(Malformed))]
    public void AMalformedGridIsRefused(string why, Func<HeightField> create)
    {
        var error = Record.Exception(create);
        Assert.True(error is ArgumentException, $"{why}: {error?.GetType().Name ?? "accepted"}");
    }
}
