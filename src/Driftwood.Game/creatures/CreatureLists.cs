using System.Numerics;
using Driftwood.Engine.Core;
using Driftwood.Game.Resources;

namespace Driftwood.Game.Creatures;

// What both creature managers do with their registered spawners.
internal static class CreatureLists
{
    public static int Count<T>(List<T> spawners) where T : EntitySpawner
    {
        var count = 0;
        foreach (var spawner in spawners) count += spawner.NumberOfEntities;
        return count;
    }

    public static List<SpawnableEntity> Entities<T>(List<T> spawners, Func<T, IReadOnlyList<SpawnableEntity>> of) where T : EntitySpawner
    {
        var entities = new List<SpawnableEntity>();
        foreach (var spawner in spawners) entities.AddRange(of(spawner));
        return entities;
    }

    // ties go to the earlier creature
    public static Transform? FindClosest(List<SpawnableEntity> entities, Vector3 origin)
    {
        SpawnableEntity? kept = null;
        var best = float.MaxValue;
        foreach (var entity in entities)
        {
            var distance = Vector3.Distance(entity.Transform.Position, origin);
            if (kept is not null && distance >= best) continue;
            kept = entity;
            best = distance;
        }
        return kept?.Transform;
    }
}
