using System.Numerics;
using Driftwood.Engine.Core;
using Driftwood.Game.Shell;

namespace Driftwood.Game.Resources;

// Short-lived: cloned where a creature died, it drops its pieces on its first enable and
// removes itself. The pieces are not tracked; they lie under the resource manager.
public sealed class LootSpawner : EntitySpawner
{
    private const float NAVMESH_SEARCH_DISTANCE = 100f;

    public event Action<SpawnableEntity>? OnSpawnEntity;

    protected override void OnEnabled()
    {
        if (SpawnAutomatically)
            for (var i = 0; i < NumberToSpawn; i++) SpawnEntity();
        SceneObject.Destroy(SceneObject);
    }

    public void SetNumberOfEntitiesToSpawn(int number) => NumberToSpawn = number;

    public override SpawnableEntity? SpawnEntity()
    {
        var offset = InsideUnitCircle() * Range;
        var own = Transform.Position;
        var point = NavMeshUtils.FindClosestNavMeshPoint(Runtime, new Vector3(own.X + offset.X, own.Y, own.Z + offset.Y), NAVMESH_SEARCH_DISTANCE);
        var piece = CloneTemplate(point, ResourcesManager.Instance?.Transform);
        if (piece is not null) OnSpawnEntity?.Invoke(piece);
        return piece;
    }
}
