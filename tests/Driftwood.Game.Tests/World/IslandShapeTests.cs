using System.Numerics;
using Driftwood.Engine.Terrain;
using Driftwood.Game.World;

namespace Driftwood.Game.Tests.World;

[Collection(NoGameStateCollection.Name)]
public class IslandShapeTests
{
    private static readonly HeightField Ground = IslandShape.BuildHeightField();
    private static readonly float SteepestWalkable = MathF.Cos(40f * MathF.PI / 180f);

    [Fact]
    public void The_camp_clearing_is_flat_at_13_out_to_its_radius()
    {
        foreach (var point in PointsWithin(IslandShape.CampCenter, IslandShape.CampRadius, 0.5f))
            Assert.Equal(IslandShape.CampHeight, IslandShape.HeightAt(point.X, point.Y));
    }

    [Fact]
    public void The_ground_around_the_camp_blends_in_without_a_step()
    {
        // the clearing's edge is where a step would show
        foreach (var point in PointsWithin(IslandShape.CampCenter, IslandShape.CampRadius + 3f, 0.5f))
            Assert.True(Ground.SampleNormal(point.X, point.Y).Y > MathF.Cos(15f * MathF.PI / 180f), $"steep at {point}");
    }

    [Theory]
    [InlineData(65f, 44f, 13f, 0f)]     // the player's start
    [InlineData(65f, 35f, 13f, 0f)]     // the camp's flag pole
    [InlineData(58f, 41f, 13f, 0f)]     // the tent's spot
    [InlineData(72f, 41f, 13f, 0f)]     // the workbench's spot
    [InlineData(65f, 65f, 13f, 0.5f)]   // the middle of the island
    [InlineData(65f, 16f, 10.3f, 0.15f)] // the wreck on the south beach
    public void Designed_places_stand_at_their_heights(float x, float z, float height, float tolerance)
    {
        Assert.InRange(IslandShape.HeightAt(x, z), height - tolerance, height + tolerance);
        Assert.InRange(Ground.SampleHeight(x, z), height - tolerance, height + tolerance);
    }

    [Fact]
    public void The_coast_lies_52_to_58_metres_from_the_centre_all_round()
    {
        for (int degrees = 0; degrees < 360; degrees += 3)
        {
            var direction = Direction(degrees);
            float radius = 40f;
            while (IslandShape.HeightAt(65f + radius * direction.X, 65f + radius * direction.Y) >= IslandShape.SeaLevel) radius += 0.25f;
            Assert.InRange(radius, 52f, 58.25f);
        }
    }

    [Fact]
    public void A_beach_of_sand_between_10_and_11_runs_inside_the_whole_coast()
    {
        for (int degrees = 0; degrees < 360; degrees += 3)
        {
            var onBeach = IslandShape.Center + (IslandShape.CoastRadius(degrees * MathF.PI / 180f) - 3f) * Direction(degrees);
            Assert.InRange(IslandShape.HeightAt(onBeach.X, onBeach.Y), IslandShape.SeaLevel, 11f);
        }
    }

    [Theory]
    [InlineData(70f, 4f, 7.5f)]
    [InlineData(78f, 4f, 6f)]
    public void Offshore_the_sea_floor_lies_well_under_water(float radius, float lowest, float highest)
    {
        for (int degrees = 0; degrees < 360; degrees += 2)
        {
            var point = IslandShape.Center + radius * Direction(degrees);
            Assert.InRange(IslandShape.HeightAt(point.X, point.Y), lowest, highest);
        }
    }

    [Fact]
    public void Hills_rise_in_the_north_and_stay_near_20()
    {
        float northHighest = float.MinValue;
        for (int iz = 0; iz < Ground.SamplesZ; iz++)
            for (int ix = 0; ix < Ground.SamplesX; ix++)
            {
                var point = Ground.PointAt(ix, iz);
                if (point.Z > 80f) northHighest = MathF.Max(northHighest, point.Y);
                if (point.Z < 65f) Assert.True(point.Y < 15f, $"the south rises to {point}");
            }

        Assert.InRange(northHighest, 16f, 21f);
        Assert.InRange(Ground.Bounds.Max.Y, 16f, 21f);
    }

    [Fact]
    public void Almost_all_land_is_walkable()
    {
        int land = 0, steep = 0;
        foreach (var point in PointsWithin(IslandShape.Center, 60f, 0.5f))
        {
            if (Ground.SampleHeight(point.X, point.Y) < IslandShape.SeaLevel) continue;
            land++;
            if (Ground.SampleNormal(point.X, point.Y).Y < SteepestWalkable) steep++;
        }

        Assert.True(steep < land / 100, $"{steep} of {land} land samples are steeper than 40°");
    }

    [Fact]
    public void The_way_from_the_camp_down_to_the_wreck_is_gentle()
    {
        for (float z = 16f; z <= 30f; z += 0.25f)
            for (float x = 63f; x <= 67f; x += 0.5f)
                Assert.True(Ground.SampleNormal(x, z).Y > MathF.Cos(25f * MathF.PI / 180f), $"steep at ({x}, {z})");
        // the beach the wreck lies on is almost level
        foreach (var point in PointsWithin(new Vector2(65f, 16f), 2.5f, 0.5f))
            Assert.True(Ground.SampleNormal(point.X, point.Y).Y > MathF.Cos(10f * MathF.PI / 180f), $"steep at {point}");
    }

    [Fact]
    public void The_height_field_samples_the_shape_on_a_one_metre_grid_from_minus_15_to_145()
    {
        Assert.Equal((161, 161, 1f), (Ground.SamplesX, Ground.SamplesZ, Ground.CellSize));
        Assert.Equal(new Vector2(-15f, -15f), Ground.Origin);
        Assert.Equal((145f, 145f), (Ground.Bounds.Max.X, Ground.Bounds.Max.Z));
        for (int iz = 0; iz < Ground.SamplesZ; iz += 8)
            for (int ix = 0; ix < Ground.SamplesX; ix += 8)
                Assert.Equal(IslandShape.HeightAt(-15f + ix, -15f + iz), Ground.HeightAt(ix, iz));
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
