using System.Numerics;
using Driftwood.Engine.Terrain;
using Driftwood.Game.World;

namespace Driftwood.Game.Tests.World;

[Collection(NoGameStateCollection.NAME)]
public class IslandShapeTests
{
    private static readonly HeightField s_Ground = IslandShape.BuildHeightField();
    private static readonly float s_SteepestWalkable = MathF.Cos(40f * MathF.PI / 180f);

    [Fact]
    public void TheCampClearingIsFlatAt13OutToItsRadius()
    {
        foreach (var point in PointsWithin(IslandShape.CampCenter, IslandShape.CAMP_RADIUS, 0.5f))
            Assert.Equal(IslandShape.CAMP_HEIGHT, IslandShape.HeightAt(point.X, point.Y));
    }

    [Fact]
    public void TheGroundAroundTheCampBlendsInWithoutAStep()
    {
        // the clearing's edge is where a step would show
        foreach (var point in PointsWithin(IslandShape.CampCenter, IslandShape.CAMP_RADIUS + 3f, 0.5f))
            Assert.True(s_Ground.SampleNormal(point.X, point.Y).Y > MathF.Cos(15f * MathF.PI / 180f), $"steep at {point}");
    }

    [Theory]
    [InlineData(65f, 44f, 13f, 0f)]     // the player's start
    [InlineData(65f, 35f, 13f, 0f)]     // the camp's flag pole
    [InlineData(58f, 41f, 13f, 0f)]     // the tent's spot
    [InlineData(72f, 41f, 13f, 0f)]     // the workbench's spot
    [InlineData(65f, 65f, 13f, 0.5f)]   // the middle of the island
    [InlineData(65f, 16f, 10.3f, 0.15f)] // the wreck on the south beach
    public void DesignedPlacesStandAtTheirHeights(float x, float z, float height, float tolerance)
    {
        Assert.InRange(IslandShape.HeightAt(x, z), height - tolerance, height + tolerance);
        Assert.InRange(s_Ground.SampleHeight(x, z), height - tolerance, height + tolerance);
    }

    [Fact]
    public void TheCoastLies52To58MetresFromTheCentreAllRound()
    {
        for (int degrees = 0; degrees < 360; degrees += 3)
        {
            var direction = Direction(degrees);
            float radius = 40f;
            while (IslandShape.HeightAt(65f + radius * direction.X, 65f + radius * direction.Y) >= IslandShape.SEA_LEVEL) radius += 0.25f;
            Assert.InRange(radius, 52f, 58.25f);
        }
    }

    [Fact]
    public void ABeachOfSandBetween10And11RunsInsideTheWholeCoast()
    {
        for (int degrees = 0; degrees < 360; degrees += 3)
        {
            var onBeach = IslandShape.Center + (IslandShape.CoastRadius(degrees * MathF.PI / 180f) - 3f) * Direction(degrees);
            Assert.InRange(IslandShape.HeightAt(onBeach.X, onBeach.Y), IslandShape.SEA_LEVEL, 11f);
        }
    }

    [Theory]
    [InlineData(70f, 4f, 7.5f)]
    [InlineData(78f, 4f, 6f)]
    public void OffshoreTheSeaFloorLiesWellUnderWater(float radius, float lowest, float highest)
    {
        for (int degrees = 0; degrees < 360; degrees += 2)
        {
            var point = IslandShape.Center + radius * Direction(degrees);
            Assert.InRange(IslandShape.HeightAt(point.X, point.Y), lowest, highest);
        }
    }

    [Fact]
    public void HillsRiseInTheNorthAndStayNear20()
    {
        float northHighest = float.MinValue;
        for (int iz = 0; iz < s_Ground.SamplesZ; iz++)
            for (int ix = 0; ix < s_Ground.SamplesX; ix++)
            {
                var point = s_Ground.PointAt(ix, iz);
                if (point.Z > 80f) northHighest = MathF.Max(northHighest, point.Y);
                if (point.Z < 65f) Assert.True(point.Y < 15f, $"the south rises to {point}");
            }

        Assert.InRange(northHighest, 16f, 21f);
        Assert.InRange(s_Ground.Bounds.Max.Y, 16f, 21f);
    }

    [Fact]
    public void AlmostAllLandIsWalkable()
    {
        int land = 0, steep = 0;
        foreach (var point in PointsWithin(IslandShape.Center, 60f, 0.5f))
        {
            if (s_Ground.SampleHeight(point.X, point.Y) < IslandShape.SEA_LEVEL) continue;
            land++;
            if (s_Ground.SampleNormal(point.X, point.Y).Y < s_SteepestWalkable) steep++;
        }

        Assert.True(steep < land / 100, $"{steep} of {land} land samples are steeper than 40°");
    }

    [Fact]
    public void TheWayFromTheCampDownToTheWreckIsGentle()
    {
        for (float z = 16f; z <= 30f; z += 0.25f)
            for (float x = 63f; x <= 67f; x += 0.5f)
                Assert.True(s_Ground.SampleNormal(x, z).Y > MathF.Cos(25f * MathF.PI / 180f), $"steep at ({x}, {z})");
        // the beach the wreck lies on is almost level
        foreach (var point in PointsWithin(new Vector2(65f, 16f), 2.5f, 0.5f))
            Assert.True(s_Ground.SampleNormal(point.X, point.Y).Y > MathF.Cos(10f * MathF.PI / 180f), $"steep at {point}");
    }

    [Fact]
    public void TheHeightFieldSamplesTheShapeOnAOneMetreGridFromMinus15To145()
    {
        Assert.Equal((161, 161, 1f), (s_Ground.SamplesX, s_Ground.SamplesZ, s_Ground.CellSize));
        Assert.Equal(new Vector2(-15f, -15f), s_Ground.Origin);
        Assert.Equal((145f, 145f), (s_Ground.Bounds.Max.X, s_Ground.Bounds.Max.Z));
        for (int iz = 0; iz < s_Ground.SamplesZ; iz += 8)
            for (int ix = 0; ix < s_Ground.SamplesX; ix += 8)
                Assert.Equal(IslandShape.HeightAt(-15f + ix, -15f + iz), s_Ground.HeightAt(ix, iz));
    }

    private static Vector2 Direction(float degrees) =>
        new(MathF.Cos(degrees * MathF.PI / 180f), MathF.Sin(degrees * MathF.PI / 180f));

    private static IEnumerable<Vector2> PointsWithin(Vector2 center, float radius, float step)
    {
        for (float dz = -radius; dz <= radius; dz += step)
            for (float dx = -radius; dx <= radius; dx += step)
                if (dx * dx + dz * dz <= radius * radius)
                    yield return center + new Vector2(dx, dz);
    }
}
