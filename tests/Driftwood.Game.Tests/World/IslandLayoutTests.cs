using System.Numerics;
using Driftwood.Engine.Mathematics;
using Driftwood.Engine.Terrain;
using Driftwood.Game.World;

namespace Driftwood.Game.Tests.World;

[Collection(NoGameStateCollection.Name)]
public class IslandLayoutTests
{
    private static readonly HeightField Ground = IslandShape.BuildHeightField();
    private static readonly IslandLayout Layout = new(Ground);

    private static IEnumerable<SceneryPlacement> All =>
        Layout.Palms.Concat(Layout.BroadLeafTrees).Concat(Layout.Rocks).Concat(Layout.Bushes);

    private static Vector2 Spot(SceneryPlacement piece) => new(piece.Position.X, piece.Position.Z);

    [Fact]
    public void Every_kind_of_scenery_is_placed_in_full()
    {
        Assert.Equal((25, 15, 20, 12), (Layout.Palms.Count, Layout.BroadLeafTrees.Count, Layout.Rocks.Count, Layout.Bushes.Count));
    }

    [Fact]
    public void Everything_stands_on_dry_land_on_the_drawn_ground()
    {
        Assert.All(All, piece =>
        {
            Assert.True(piece.Position.Y > 10.3f, $"{piece} is at the waterline");
            Assert.Equal(Ground.SampleHeight(piece.Position.X, piece.Position.Z), piece.Position.Y);
        });
    }

    [Fact]
    public void The_camp_the_start_and_the_way_to_the_wreck_stay_clear()
    {
        Assert.All(All, piece =>
        {
            var spot = Spot(piece);
            Assert.True(Vector2.Distance(spot, IslandShape.CampCenter) >= 12f, $"{piece} is in the camp");
            Assert.True(Vector2.Distance(spot, new Vector2(65f, 44f)) >= 3f, $"{piece} blocks the start");
            bool onTheWay = MathF.Abs(spot.X - 65f) < 2f + 3f && spot.Y is > 16f - 5f and < 30f + 5f;
            Assert.False(onTheWay, $"{piece} blocks the way down to the wreck");
        });
    }

    [Fact]
    public void No_two_pieces_stand_closer_than_3_metres()
    {
        var spots = All.Select(Spot).ToList();
        for (int i = 0; i < spots.Count; i++)
            for (int j = i + 1; j < spots.Count; j++)
                Assert.True(Vector2.Distance(spots[i], spots[j]) >= 3f, $"{spots[i]} and {spots[j]}");
    }

    [Fact]
    public void Palms_line_the_beaches_and_lean_out_to_sea()
    {
        Assert.All(Layout.Palms, palm =>
        {
            var spot = Spot(palm);
            Assert.InRange(IslandShape.CoastDistance(spot.X, spot.Y), 2f, 12f);
            // the model leans toward its local +x
            var lean = Vector3.Transform(Vector3.UnitX, Rotations.Yaw(palm.Yaw));
            var seaward = Vector2.Normalize(spot - IslandShape.Center);
            Assert.True(lean.X * seaward.X + lean.Z * seaward.Y > MathF.Cos(35f * MathF.PI / 180f), $"{palm} leans inland");
        });
    }

    [Fact]
    public void Broad_leaved_trees_grow_inland()
    {
        Assert.All(Layout.BroadLeafTrees, tree =>
            Assert.True(IslandShape.CoastDistance(tree.Position.X, tree.Position.Z) >= 15f, $"{tree} is on the beach"));
    }

    [Fact]
    public void The_layout_is_the_same_every_time()
    {
        var again = new IslandLayout(IslandShape.BuildHeightField());

        Assert.Equal(Layout.Palms, again.Palms);
        Assert.Equal(Layout.BroadLeafTrees, again.BroadLeafTrees);
        Assert.Equal(Layout.Rocks, again.Rocks);
        Assert.Equal(Layout.Bushes, again.Bushes);
    }

    [Fact]
    public void A_placement_turns_then_scales_the_model_about_its_base()
    {
        var piece = new SceneryPlacement(new Vector3(10f, 12f, 20f), 90f, 2f);

        var tip = Vector3.Transform(new Vector3(1f, 1f, 0f), piece.ToMatrix());

        Assert.True(Vector3.Distance(new Vector3(10f, 14f, 18f), tip) < 1e-4f, $"got {tip}");
    }
}
