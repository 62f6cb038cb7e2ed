using Driftwood.Game.Resources;

namespace Driftwood.Game.Creatures;

/// <summary>Places zombies and tells the zombie manager of each one gone.</summary>
public sealed class ZombieSpawner : CreatureSpawner<ZombieSpawner>
{
    protected override void RemoveEntity(SpawnableEntity entity)
    {
        base.RemoveEntity(entity);
        ZombiesManager.OnZombieKilled(entity as LootingEntity);
    }
}
