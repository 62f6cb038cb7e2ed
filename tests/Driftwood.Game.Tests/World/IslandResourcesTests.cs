using System.Numerics;
using Driftwood.Engine.Core;
using Driftwood.Engine.Navigation;
using Driftwood.Engine.Physics;
using Driftwood.Engine.Rendering;
using Driftwood.Engine.Templates;
using Driftwood.Game.Resources;
using Driftwood.Game.Shell;
using Driftwood.Game.World;

namespace Driftwood.Game.Tests.World;

public sealed class IslandResourcesTests
{
    private const float SCENERY_CLEARANCE = 2.5f;
    private static readonly Vector2 s_CampCenter = IslandShape.CampCenter;
    private static readonly List<Vector2> s_Scenery = SceneryPositions();

    public static TheoryData<string, Type, FoodType?> Templates => new()
    {
        { nameof(GatheringPointTemplates.Branch), typeof(BranchTrigger), null },
        { nameof(GatheringPointTemplates.Stone), typeof(RockTrigger), null },
        { nameof(GatheringPointTemplates.Tissue), typeof(TissueTrigger), null },
        { nameof(GatheringPointTemplates.Rope), typeof(RopeTrigger), null },
        { nameof(GatheringPointTemplates.Medkit), typeof(MedkitTrigger), null },
        { nameof(GatheringPointTemplates.Apple), typeof(FoodTrigger), FoodType.FRUIT },
        { nameof(GatheringPointTemplates.Coconut), typeof(FoodTrigger), FoodType.FRUIT },
        { nameof(GatheringPointTemplates.RawMeat), typeof(FoodTrigger), FoodType.MEAT_RAW },
        { nameof(GatheringPointTemplates.CookedMeat), typeof(FoodTrigger), FoodType.MEAT_COOKED },
    };

    [Theory]
    [MemberData(nameof(Templates))]
    public void EveryTemplateClonesIntoAPointThePlayersZoneCanOffer(string name, Type gather, FoodType? food)
    {
        using var game = new GameFixture();
        var template = (Template)typeof(GatheringPointTemplates).GetProperty(name)!.GetValue(null)!;

        var point = template.Clone();

        Assert.Equal(Layers.INTERACTABLE, point.Layer);
        Assert.True(point.GetComponent<Collider>() is { IsTrigger: true });
        Assert.NotNull(point.GetComponent<SpawnableEntity>());
        Assert.IsType(gather, point.GetComponent<AbstractGatherTrigger>());
        Assert.Equal(food, point.GetComponent<FoodTrigger>()?.m_FoodType);
        Assert.True(point.GetComponent<MeshRenderer>()!.Mesh!.TriangleCount > 0);
    }

    [Fact]
    public void TheDesignersTissueLiesUnderTheResourceManagerOnTheSouthAndEastBeaches()
    {
        using var game = new GameFixture().BootIntoIsland();
        var tissue = ResourcesManager.Instance!.GetComponentsInChildren<TissueTrigger>();

        Assert.Equal(16, tissue.Length);
        Assert.All(tissue, point =>
        {
            var p = point.Transform.Position;
            Assert.InRange(p.Y, IslandShape.SEA_LEVEL, 11.2f);
            Assert.True(p.Z < 30f || p.X > 100f, $"{p} is on neither beach");
        });
    }

    [Fact]
    public void EveryPointPlacedByHandStandsOnTheMeshClearOfTheSceneryAndTheCamp()
    {
        using var game = new GameFixture().BootIntoIsland();
        var points = IslandResources.TissuePoints
            .Concat(IslandResources.DriftwoodPile.Select(entry => entry.Spot))
            .Concat(IslandResources.Crates.Select(entry => entry.Spot));

        Assert.All(points, spot =>
        {
            Assert.True(IsOnMesh(game, spot), $"{spot} is off the mesh");
            AssertClear(spot, IslandShape.CAMP_RADIUS + 1f);
        });
    }

    // the trunk itself is cut out of the mesh; the ground the fruit falls on is not
    [Fact]
    public void FruitTreesStandClearWithWalkableGroundAllRound()
    {
        using var game = new GameFixture().BootIntoIsland();
        var trees = IslandResources.AppleTrees.Concat(IslandResources.CoconutPalms);

        Assert.All(trees, tree =>
        {
            AssertClear(tree, IslandShape.CAMP_RADIUS + IslandResources.FRUIT_RANGE + 1f);
            for (var i = 0; i < 8; i++)
            {
                var around = tree + 1.5f * new Vector2(MathF.Cos(i * MathF.Tau / 8f), MathF.Sin(i * MathF.Tau / 8f));
                Assert.True(IsOnMesh(game, around), $"{around} next to the tree at {tree} is off the mesh");
            }
        });
        Assert.All(IslandResources.CoconutPalms, palm => Assert.True(palm.Y < s_CampCenter.Y, $"{palm} is not on the camp's side"));
    }

    [Fact]
    public void TheReportCountsTheLivePointsByWhatTheyGive()
    {
        using var game = new GameFixture().BootIntoIsland();
        SceneObject.Destroy(ResourcesManager.Instance!.GetComponentInChildren<TissueTrigger>()!.SceneObject);

        var counts = (IDictionary<string, int>)GameBuild.Summarize(game.Runtime)["gathering_points"]!;

        Assert.Equal(new Dictionary<string, int>
        {
            ["BRANCH"] = 20 + 2,
            ["FRUIT"] = 8 + 6,
            ["MEDKIT"] = 2,
            ["ROPE"] = 1,
            ["STONE"] = 20 + 1,
            ["TISSUE"] = 16 - 1,
        }, counts);
    }

    private static bool IsOnMesh(GameFixture game, Vector2 spot)
    {
        var ground = new Vector3(spot.X, IslandShape.HeightAt(spot.X, spot.Y), spot.Y);
        return game.Runtime.Navigation.SamplePosition(ground, out var hit, 0.3f, NavMeshAreas.ALL_AREAS) && hit.Distance <= 0.3f;
    }

    private static void AssertClear(Vector2 spot, float campClearance)
    {
        Assert.True(s_Scenery.Min(piece => Vector2.Distance(piece, spot)) >= SCENERY_CLEARANCE, $"{spot} crowds the scenery");
        Assert.True(Vector2.Distance(spot, s_CampCenter) > campClearance, $"{spot} is too near the camp clearing");
    }

    private static List<Vector2> SceneryPositions()
    {
        var layout = new IslandLayout(IslandShape.BuildHeightField());
        return layout.Palms.Concat(layout.BroadLeafTrees).Concat(layout.Rocks).Concat(layout.Bushes)
            .Select(piece => new Vector2(piece.Position.X, piece.Position.Z))
            .Append(new Vector2(IslandScenery.WreckPosition.X, IslandScenery.WreckPosition.Z))
            .Append(new Vector2(IslandScenery.FlagPolePosition.X, IslandScenery.FlagPolePosition.Z))
            .ToList();
    }
}
