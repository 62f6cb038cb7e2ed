using System.Numerics;
using Driftwood.Engine.Core;
using Driftwood.Engine.Navigation;
using Driftwood.Game.Player;
using Driftwood.Game.Resources;
using Driftwood.Game.World;

namespace Driftwood.Game.Tests.Resources;

public sealed class ResourcePopulationTests
{
    private static int CountOf(ResourceType type) =>
        ResourcesManager.Instances.Where(spawner => spawner.Type == type).Sum(spawner => spawner.NumberOfEntities);

    private static int CountOf(FruitType type) =>
        FruitTreesManager.Instances.Where(tree => tree.Type == type).Sum(tree => tree.NumberOfEntities);

    private static SpawnableEntity FirstClone(ResourceType type) =>
        ResourcesManager.Instances.First(spawner => spawner.Type == type && spawner.NumberOfEntities > 0).Entities[0];

    private static SpawnableEntity FirstFruit(FruitType type)
    {
        var name = type == FruitType.APPLE ? GatheringPointTemplates.Apple.Name : GatheringPointTemplates.Coconut.Name;
        return FruitTreesManager.Instance!.GetComponentsInChildren<SpawnableEntity>().First(fruit => fruit.Name == name);
    }

    [Fact]
    public void AFreshIslandHoldsTheStartQuotaOfEveryType()
    {
        using var game = new GameFixture().BootIntoIsland();

        Assert.True(ResourcesManager.Initialized);
        Assert.Equal([20, 20, 1, 2], new[] { ResourceType.STONE, ResourceType.BRANCH, ResourceType.ROPE, ResourceType.MEDKIT }.Select(CountOf));
        Assert.Equal((8, 6), (CountOf(FruitType.APPLE), CountOf(FruitType.COCONUT)));
    }

    // a clone leaves its spawner's list before the manager counts: otherwise the count would
    // still hold the picked one and a stone would be topped up to 21
    [Theory]
    [InlineData(ResourceType.STONE, new[] { 20, 20, 20 })]
    [InlineData(ResourceType.BRANCH, new[] { 20, 20 })]
    [InlineData(ResourceType.ROPE, new[] { 1, 1 })]
    [InlineData(ResourceType.MEDKIT, new[] { 2, 2, 2 })]
    public void PickingResourcesOneByOneKeepsTheirNumber(ResourceType type, int[] countAfterEachPick)
    {
        using var game = new GameFixture().BootIntoIsland();
        Assert.Equal(countAfterEachPick, PickOneByOne(game, countAfterEachPick.Length, () => FirstClone(type), () => CountOf(type)));
    }

    [Theory]
    [InlineData(FruitType.APPLE, new[] { 7, 7, 7, 7 })]
    [InlineData(FruitType.COCONUT, new[] { 5, 5, 5 })]
    public void PickingFruitOneByOneFirstLeavesOneLessThenSwingsAboveTheMinimum(FruitType type, int[] countAfterEachPick)
    {
        using var game = new GameFixture().BootIntoIsland();
        Assert.Equal(countAfterEachPick, PickOneByOne(game, countAfterEachPick.Length, () => FirstFruit(type), () => CountOf(type)));
    }

    [Fact]
    public void AReplacementAppearsFarFromThePlayerAndOnTheMesh()
    {
        using var game = new GameFixture().BootIntoIsland();
        var player = PlayerManager.Instance!;
        player.LockMovement();
        player.Transform.Position = game.Runtime.Navigation.SamplePosition(new Vector3(65f, 13f, 65f), out var centre, 5f, NavMeshAreas.ALL_AREAS)
            ? centre.Position
            : throw new InvalidOperationException("no mesh at the island's centre");
        var spawner = ResourcesManager.Instances.First(s => s.Type == ResourceType.STONE);

        var placed = Enumerable.Range(0, 200).Select(_ => spawner.SpawnEntity()!.Transform.Position).ToList();

        Assert.All(placed, position => Assert.True(Vector3.Distance(position, player.Transform.Position) > EntitySpawner.MIN_DISTANCE_FROM_PLAYER, $"{position}"));
        Assert.All(placed, position => Assert.True(
            game.Runtime.Navigation.SamplePosition(position, out var hit, 0.05f, NavMeshAreas.ALL_AREAS) && hit.Distance < 0.05f, $"{position} is off the mesh"));
    }

    [Fact]
    public void TheStartFillKeepsItsDistanceFromThePlayersStart()
    {
        using var game = new GameFixture().BootIntoIsland();
        var spawned = ResourcesManager.Instances.SelectMany(spawner => spawner.Entities).ToList();

        Assert.Equal(43, spawned.Count);
        Assert.All(spawned, point => Assert.True(Vector3.Distance(point.Transform.Position, GameScene.PlayerStart) > EntitySpawner.MIN_DISTANCE_FROM_PLAYER));
    }

    [Fact]
    public void FruitFallsAroundItsOwnTree()
    {
        using var game = new GameFixture().BootIntoIsland();
        var trees = FruitTreesManager.Instances;
        var fruit = FruitTreesManager.Instance!.GetComponentsInChildren<FoodTrigger>();

        Assert.Equal(14, fruit.Length);
        Assert.All(fruit, piece => Assert.Contains(trees, tree =>
            Horizontal(tree.Transform.Position, piece.Transform.Position) <= IslandResources.FRUIT_RANGE + 0.5f));
    }

    // each pick destroys a clone, as a finished gathering does, and counts after that frame
    private static int[] PickOneByOne(GameFixture game, int picks, Func<SpawnableEntity> next, Func<int> count)
    {
        var counts = new int[picks];
        for (var i = 0; i < picks; i++)
        {
            SceneObject.Destroy(next().SceneObject);
            game.Tick();
            counts[i] = count();
        }
        return counts;
    }

    private static float Horizontal(Vector3 a, Vector3 b) => Vector2.Distance(new Vector2(a.X, a.Z), new Vector2(b.X, b.Z));
}
