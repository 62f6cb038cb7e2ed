using System.Numerics;
using Driftwood.Engine.Mathematics;
using Driftwood.Engine.Terrain;
using Driftwood.Game.World;

namespace Driftwood.Game.Tests.World;

[Collection(NoGameStateCollection.NAME)]
public class IslandLayoutTests
{
    private static readonly HeightField s_Ground = IslandShape.BuildHeightField();
    private static readonly IslandLayout s_Layout = new(s_Ground);

    private static IEnumerable<SceneryPlacement> All =>
        s_Layout.Palms.Concat(s_Layout.BroadLeafTrees).Concat(s_Layout.Rocks).Concat(s_Layout.Bushes);

    private static Vector2 Spot(SceneryPlacement piece) => new(piece.Position.X, piece.Position.Z);

    [Fact]
    public void EveryKindOfSceneryIsPlacedInFull()
    {
        Assert.Equal((25, 15, 20, 12), (s_Layout.Palms.Count, s_Layout.BroadLeafTrees.Count, s_Layout.Rocks.Count, s_Layout.Bushes.Count));
    }

    [Fact]
    public void EverythingStandsOnDryLandOnTheDrawnGround()
    {
        Assert.All(All, piece =>
        {
            Assert.True(piece.Position.Y > 10.3f, $"{piece} is at the waterline");
            Assert.Equal(s_Ground.SampleHeight(piece.Position.X, piece.Position.Z), piece.Position.Y);
        });
    }

    [Fact]
    public void TheCampTheStartAndTheWayToTheWreckStayClear()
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
    public void NoTwoPiecesStandCloserThan3Metres()
    {
        var spots = All.Select(Spot).ToList();
        for (int i = 0; i < spots.Count; i++)
            for (int j = i + 1; j < spots.Count; j++)
                Assert.True(Vector2.Distance(spots[i], spots[j]) >= 3f, $"{spots[i]} and {spots[j]}");
    }

    [Fact]
    public void PalmsLineTheBeachesAndLeanOutToSea()
    {
        Assert.All(s_Layout.Palms, palm =>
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
    public void BroadLeavedTreesGrowInland()
    {
        Assert.All(s_Layout.BroadLeafTrees, tree =>
            Assert.True(IslandShape.CoastDistance(tree.Position.X, tree.Position.Z) >= 15f, $"{tree} is on the beach"));
    }

    [Fact]
    public void TheLayoutIsTheSameEveryTime()
    {
        var again = new IslandLayout(IslandShape.BuildHeightField());

        Assert.Equal(s_Layout.Palms, again.Palms);
        Assert.Equal(s_Layout.BroadLeafTrees, again.BroadLeafTrees);
        Assert.Equal(s_Layout.Rocks, again.Rocks);
        Assert.Equal(s_Layout.Bushes, again.Bushes);
    }

    [Fact]
    public void APlacementTurnsThenScalesTheModelAboutItsBase()
    {
        var piece = new SceneryPlacement(new Vector3(10f, 12f, 20f), 90f, 2f);

        var tip = Vector3.Transform(new Vector3(1f, 1f, 0f), piece.ToMatrix());

        Assert.True(Vector3.Distance(new Vector3(10f, 14f, 18f), tip) < 1e-4f, $"got {tip}");
    }
}
