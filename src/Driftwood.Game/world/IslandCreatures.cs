using Driftwood.Engine.Core;
using Driftwood.Engine.Templates;
using Driftwood.Game.Creatures;
using Driftwood.Game.Resources;

namespace Driftwood.Game.World;

// The island's life: the blink pool, two zombie spawners and the deer and boar spawners under
// their managers. The spawners wait for their managers' start, once the navigation mesh exists.
public static class IslandCreatures
{
    public const int ZOMBIES_PER_SPAWNER = 3;
    public const int ANIMALS_PER_SPAWNER = 3;
    public const int ZOMBIE_SPAWNERS = 2;

    // on by default; tests of a quiet island switch it off before the scene is built
    public static bool OnTheIsland { get; set; } = true;

    static IslandCreatures() => StaticState.Register(static () => OnTheIsland = true);

    public static void Build()
    {
        CreatureTemplates.SeparateLayers(Runtime.Current.Physics);
        if (!OnTheIsland) return;
        SceneObject.Create(nameof(MaterialsManager)).AddComponent<MaterialsManager>();
        var zombies = SceneObject.Create(nameof(ZombiesManager));
        zombies.AddComponent<ZombiesManager>();
        for (var i = 0; i < ZOMBIE_SPAWNERS; i++)
            Place(SceneObject.Create($"Zombie spawner {i + 1}", zombies.Transform).AddComponent<ZombieSpawner>(), CreatureTemplates.Zombie, ZOMBIES_PER_SPAWNER);
        var animals = SceneObject.Create(nameof(AnimalsManager));
        animals.AddComponent<AnimalsManager>();
        Place(SceneObject.Create("Deer spawner", animals.Transform).AddComponent<AnimalSpawner>(), CreatureTemplates.Deer, ANIMALS_PER_SPAWNER);
        Place(SceneObject.Create("Boar spawner", animals.Transform).AddComponent<AnimalSpawner>(), CreatureTemplates.Boar, ANIMALS_PER_SPAWNER);
    }

    private static void Place(EntitySpawner spawner, Template template, int number)
    {
        spawner.Template = template;
        spawner.NumberToSpawn = number;
        spawner.SpawnAutomatically = false;
        spawner.Range = EntitySpawner.MAX_RANGE;
    }
}
