using System.Numerics;
using Driftwood.Engine.Core;
using Driftwood.Game.Creatures;
using Driftwood.Game.Resources;

namespace Driftwood.Game.Autoplay;

/// <summary>
/// What stands on the island as a player would see it: gathering points, crates, meat and fruit
/// on the ground, creatures. The scene is walked a few times a second into a list kept from scan
/// to scan, so looking allocates nothing; nothing found is changed.
/// </summary>
public sealed class WorldView
{
    public const double SCAN_INTERVAL = 0.25;

    private const int ROOM = 512;

    private readonly Runtime m_Runtime;
    private readonly List<SeenThing> m_Things = new(ROOM);
    private readonly HashSet<int> m_Dead = new(ROOM);
    private double m_NextScan = double.NegativeInfinity;

    public WorldView(Runtime runtime) => m_Runtime = runtime;

    /// <summary>Creatures seen lying dead, each counted once.</summary>
    public int ZombiesKilled { get; private set; }

    public int AnimalsKilled { get; private set; }

    public int Count => m_Things.Count;

    public SeenThing this[int index] => m_Things[index];

    /// <summary>Looks again when the last look is old enough, or at once when asked.</summary>
    public void Refresh(double now, bool force)
    {
        if (!force && now < m_NextScan) return;
        m_NextScan = now + SCAN_INTERVAL;
        m_Things.Clear();
        var scenes = m_Runtime.Scenes.LoadedScenes;
        for (var s = 0; s < scenes.Count; s++)
        {
            var roots = scenes[s].GetRootObjects();
            for (var r = 0; r < roots.Count; r++) Visit(roots[r].Transform);
        }
    }

    /// <summary>Whether a thing seen earlier still stands.</summary>
    public static bool Stands(SceneObject thing) => thing.IsAlive && thing.ActiveInHierarchy;

    /// <summary>The nearest thing of a kind, skipping those the filter refuses; -1 when none is seen.</summary>
    public int Nearest(ThingKind kind, Vector3 from, Func<SeenThing, bool>? refuse)
    {
        var best = -1;
        var bestDistance = float.PositiveInfinity;
        for (var i = 0; i < m_Things.Count; i++)
        {
            var thing = m_Things[i];
            if (thing.Kind != kind || !Stands(thing.Object) || refuse?.Invoke(thing) == true) continue;
            var distance = Vector3.DistanceSquared(thing.Position, from);
            if (distance >= bestDistance) continue;
            bestDistance = distance;
            best = i;
        }
        return best;
    }

    private void Visit(Transform node)
    {
        var thing = node.SceneObject;
        if (!thing.IsAlive || !thing.ActiveInHierarchy) return;
        if (Classify(thing) is { } seen)
        {
            m_Things.Add(seen);
            // a creature's or a point's parts are not things of their own
            return;
        }
        for (var i = 0; i < node.ChildCount; i++) Visit(node.GetChild(i));
    }

    private SeenThing? Classify(SceneObject thing)
    {
        var position = thing.Transform.Position;
        if (thing.GetComponent<AbstractGatherTrigger>() is { } point) return PointOf(thing, point, position);
        if (thing.GetComponent<Collectible>() is { } crate) return new SeenThing(thing, ThingKind.Crate, position, crate.ResourceType);
        if (thing.GetComponent<AIAnimal>() is not { } creature) return null;
        var kind = creature.AIBehaviour == AIBehaviour.AGGRESSIVE ? ThingKind.Zombie : ThingKind.Animal;
        if (creature.Stats is { IsDead: true })
        {
            NoteDead(thing, kind);
            return null;
        }
        return new SeenThing(thing, kind, position, kind == ThingKind.Zombie ? ResourceType.TISSUE : ResourceType.MEAT);
    }

    private void NoteDead(SceneObject creature, ThingKind kind)
    {
        if (!m_Dead.Add(creature.Id)) return;
        if (kind == ThingKind.Zombie) ZombiesKilled++;
        else AnimalsKilled++;
    }

    private static SeenThing? PointOf(SceneObject thing, AbstractGatherTrigger point, Vector3 position) => point switch
    {
        BranchTrigger => new SeenThing(thing, ThingKind.Branch, position, ResourceType.BRANCH),
        RockTrigger => new SeenThing(thing, ThingKind.Stone, position, ResourceType.STONE),
        TissueTrigger => new SeenThing(thing, ThingKind.Tissue, position, ResourceType.TISSUE),
        RopeTrigger => new SeenThing(thing, ThingKind.Rope, position, ResourceType.ROPE),
        MedkitTrigger => new SeenThing(thing, ThingKind.Medkit, position, ResourceType.MEDKIT),
        FoodTrigger { m_FoodType: FoodType.MEAT_RAW } => new SeenThing(thing, ThingKind.RawMeat, position, ResourceType.MEAT),
        FoodTrigger => new SeenThing(thing, ThingKind.Fruit, position, ResourceType.MEAT),
        _ => null,
    };
}
