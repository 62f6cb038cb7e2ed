using System.Diagnostics.CodeAnalysis;
using Driftwood.Engine.Core;
using Driftwood.Game.Resources;

namespace Driftwood.Game.Creatures;

/// <summary>Fills the island with animals and replaces a kill only when the island runs below the spawner's minimum.</summary>
[SuppressMessage("Style", "IDE1006", Justification = "the game's established names, used by its callers")]
public sealed class AnimalsManager : CreatureManager<AnimalSpawner>
{
    public static AnimalsManager? Instance;
    public static event Action<LootingEntity?>? m_OnAnimalKilled;

    public bool Initialized;

    static AnimalsManager() => StaticState.Register(static () =>
    {
        Instance = null;
        m_OnAnimalKilled = null;
    });

    public AnimalsManager() => Instance = this;

    protected override void OnStarted()
    {
        FillIsland();
        Initialized = true;
    }

    public static int GetNumberOfAnimals() => CountCreatures();

    public static void OnAnimalKilled(AnimalSpawner spawner, LootingEntity? animalLoot, int minNumber)
    {
        if (GetNumberOfAnimals() < minNumber && spawner.IsAlive) spawner.SpawnEntity();
        m_OnAnimalKilled?.Invoke(animalLoot);
    }
}
