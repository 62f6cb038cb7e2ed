using System.Numerics;
using Driftwood.Engine.Core;
using Driftwood.Game.Resources;

namespace Driftwood.Game.Creatures;

/// <summary>
/// What both creature managers do with their registered spawners: fill the island at start,
/// count the creatures, list them spawner by spawner and find the one nearest to a point.
/// </summary>
public abstract class CreatureManager<TSpawner> : Behaviour where TSpawner : CreatureSpawner<TSpawner>
{
    /// <summary>Every enabled spawner of this kind, in the order they were enabled.</summary>
    public static readonly List<TSpawner> Instances = new();

    static CreatureManager() => StaticState.Register(static () => Instances.Clear());

    protected static void FillIsland()
    {
        foreach (var spawner in Instances.ToArray()) spawner.SpawnEntities();
    }

    protected static int CountCreatures()
    {
        var count = 0;
        foreach (var spawner in Instances) count += spawner.NumberOfEntities;
        return count;
    }

    public static List<SpawnableEntity> GetEntities()
    {
        var entities = new List<SpawnableEntity>();
        foreach (var spawner in Instances) entities.AddRange(spawner.Entities);
        return entities;
    }

    // ties go to the earlier creature
    public static Transform? FindClosest(Vector3 origin)
    {
        SpawnableEntity? kept = null;
        var best = float.MaxValue;
        foreach (var entity in GetEntities())
        {
            var distance = Vector3.Distance(entity.Transform.Position, origin);
            if (kept is not null && distance >= best) continue;
            kept = entity;
            best = distance;
        }
        return kept?.Transform;
    }
}
