using System.Numerics;
using Driftwood.Game.Shell;

namespace Driftwood.Game.Resources;

// One per fruit tree: drops its fruit on the ground around the trunk when the fruit manager asks.
public sealed class FruitSpawner : EntitySpawner
{
    private const float NAVMESH_SEARCH_DISTANCE = 5f;

    public FruitType Type { get; set; }

    protected override void OnEnabled() => FruitTreesManager.Instances.Add(this);

    protected override void OnDisabled() => FruitTreesManager.Instances.Remove(this);

    public override SpawnableEntity? SpawnEntity()
    {
        var offset = InsideUnitCircle() * Range;
        var candidate = Transform.Position + new Vector3(offset.X, 0f, offset.Y);
        var position = NavMeshUtils.FindClosestNavMeshPoint(Runtime, candidate, NAVMESH_SEARCH_DISTANCE);
        return SpawnEntity(position, FruitTreesManager.Instance?.Transform);
    }

    protected override void RemoveEntity(SpawnableEntity entity)
    {
        base.RemoveEntity(entity);
        FruitTreesManager.OnFruitCollected(Type);
    }
}
