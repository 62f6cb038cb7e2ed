using System.Diagnostics.CodeAnalysis;
using System.Numerics;
using Driftwood.Engine.Core;
using Driftwood.Game.Resources;

namespace Driftwood.Game.Creatures;

/// <summary>Fills the island with animals and replaces a kill only when the island runs below the spawner's minimum.</summary>
[SuppressMessage("Style", "IDE1006", Justification = "the game's established names, used by its callers")]
public sealed class AnimalsManager : Behaviour
{
    public static readonly List<AnimalSpawner> Instances = new();
    public static AnimalsManager? Instance;
    public static event Action<LootingEntity?>? m_OnAnimalKilled;

    public bool Initialized;

    static AnimalsManager() => StaticState.Register(static () =>
    {
        Instances.Clear();
        Instance = null;
        m_OnAnimalKilled = null;
    });

    public AnimalsManager() => Instance = this;

    protected override void OnStarted()
    {
        foreach (var spawner in Instances.ToArray()) spawner.SpawnEntities();
        Initialized = true;
    }

    public static int GetNumberOfAnimals() => CreatureLists.Count(Instances);

    public static List<SpawnableEntity> GetEntities() => CreatureLists.Entities(Instances, spawner => spawner.Entities);

    public static Transform? FindClosest(Vector3 origin) => CreatureLists.FindClosest(GetEntities(), origin);

    public static void OnAnimalKilled(AnimalSpawner spawner, LootingEntity? animalLoot, int minNumber)
    {
        if (GetNumberOfAnimals() < minNumber && spawner.IsAlive) spawner.SpawnEntity();
        m_OnAnimalKilled?.Invoke(animalLoot);
    }
}
