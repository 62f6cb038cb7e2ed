using Driftwood.Game.Resources;

namespace Driftwood.Game.Creatures;

/// <summary>Places animals and tells the animal manager of each one gone.</summary>
public sealed class AnimalSpawner : CreatureSpawner<AnimalSpawner>
{
    public int MinNumber = 1;

    protected override void RemoveEntity(SpawnableEntity entity)
    {
        base.RemoveEntity(entity);
        AnimalsManager.OnAnimalKilled(this, entity as LootingEntity, MinNumber);
    }
}
