using System.Numerics;
using Driftwood.Engine.Core;
using Driftwood.Game.Resources;

namespace Driftwood.Game.Tests.Resources;

public sealed class FindClosestResourceTests
{
    [Fact]
    public void AnEqualDistanceKeepsTheCloneCreatedFirst()
    {
        using var rig = new SpawnerRig();
        var branches = rig.AddSpawner(ResourceType.BRANCH);
        var first = SpawnerRig.Place(branches, 3f, 0f);
        SpawnerRig.Place(branches, 0f, 3f);
        SpawnerRig.Place(branches, -3f, 0f);

        Assert.Same(first.Transform, rig.Manager.FindClosestResource(ResourceType.BRANCH, Vector3.Zero));
    }

    [Fact]
    public void AStrictlyNearerLaterCloneWins()
    {
        using var rig = new SpawnerRig();
        var branches = rig.AddSpawner(ResourceType.BRANCH);
        SpawnerRig.Place(branches, 3f, 0f);
        var nearer = SpawnerRig.Place(branches, 0f, -2.9f);

        Assert.Same(nearer.Transform, rig.Manager.FindClosestResource(ResourceType.BRANCH, Vector3.Zero));
    }

    [Fact]
    public void OnlyTheFirstSpawnerOfTheTypeIsSearchedEvenWhenItIsEmpty()
    {
        using var rig = new SpawnerRig();
        var stones = rig.AddSpawner(ResourceType.STONE);
        SpawnerRig.Place(stones, 1f, 0f);
        rig.AddSpawner(ResourceType.BRANCH);
        var later = rig.AddSpawner(ResourceType.BRANCH);
        SpawnerRig.Place(later, 1f, 1f);

        Assert.Null(rig.Manager.FindClosestResource(ResourceType.BRANCH, Vector3.Zero));
        Assert.Empty(rig.Manager.GetEntitiesOfType(ResourceType.BRANCH)!);
        Assert.Null(rig.Manager.FindClosestResource(ResourceType.MEDKIT, Vector3.Zero));
    }

    [Fact]
    public void ADestroyedFirstSpawnerHandsTheSearchToTheNextOne()
    {
        using var rig = new SpawnerRig();
        var first = rig.AddSpawner(ResourceType.BRANCH);
        SpawnerRig.Place(first, 1f, 0f);
        var second = rig.AddSpawner(ResourceType.BRANCH);
        var survivor = SpawnerRig.Place(second, 5f, 0f);

        SceneObject.Destroy(first.SceneObject);

        Assert.Same(survivor.Transform, rig.Manager.FindClosestResource(ResourceType.BRANCH, Vector3.Zero));
    }
}
