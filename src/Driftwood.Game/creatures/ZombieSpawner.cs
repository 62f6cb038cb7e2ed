using Driftwood.Game.Resources;

namespace Driftwood.Game.Creatures;

/// <summary>Places zombies and tells the zombie manager of each one gone.</summary>
public sealed class ZombieSpawner : EntitySpawner
{
    public IReadOnlyList<SpawnableEntity> Entities => m_Entities;

    protected override void OnEnabled()
    {
        ZombiesManager.Instances.Add(this);
        playerManager = LivePlayer();
        if (SpawnAutomatically) SpawnEntities();
    }

    protected override void OnDisabled() => ZombiesManager.Instances.Remove(this);

    protected override void RemoveEntity(SpawnableEntity entity)
    {
        base.RemoveEntity(entity);
        ZombiesManager.OnZombieKilled(entity as LootingEntity);
    }
}
