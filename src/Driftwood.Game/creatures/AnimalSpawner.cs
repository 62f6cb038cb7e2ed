using Driftwood.Game.Resources;

namespace Driftwood.Game.Creatures;

/// <summary>Places animals and tells the animal manager of each one gone.</summary>
public sealed class AnimalSpawner : EntitySpawner
{
    public int MinNumber = 1;

    public IReadOnlyList<SpawnableEntity> Entities => m_Entities;

    protected override void OnEnabled()
    {
        AnimalsManager.Instances.Add(this);
        playerManager = LivePlayer();
        if (SpawnAutomatically) SpawnEntities();
    }

    protected override void OnDisabled() => AnimalsManager.Instances.Remove(this);

    protected override void RemoveEntity(SpawnableEntity entity)
    {
        base.RemoveEntity(entity);
        AnimalsManager.OnAnimalKilled(this, entity as LootingEntity, MinNumber);
    }
}
