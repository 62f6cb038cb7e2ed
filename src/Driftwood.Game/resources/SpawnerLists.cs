using Driftwood.Engine.Core;

namespace Driftwood.Game.Resources;

// What both population managers do with their registered spawners of one type.
internal static class SpawnerLists
{
    // each spawn picks its spawner anew, so the clones spread over all spawners of the type
    public static void SpawnFromRandom<T>(List<T> spawners, Predicate<T> ofType) where T : EntitySpawner
    {
        var candidates = spawners.FindAll(spawner => ofType(spawner) && spawner.IsAlive);
        if (candidates.Count == 0) return;
        // the draw comes from the spawners' own runtime, so its seed alone decides the spread
        var random = candidates[0].SceneObject.Runtime.Random;
        candidates[random.Next(candidates.Count)].SpawnEntity();
    }

    public static int CountEntities<T>(List<T> spawners, Predicate<T> ofType) where T : EntitySpawner
    {
        var count = 0;
        foreach (var spawner in spawners)
            if (ofType(spawner)) count += spawner.NumberOfEntities;
        return count;
    }
}
