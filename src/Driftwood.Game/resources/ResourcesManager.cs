using System.Diagnostics.CodeAnalysis;
using System.Numerics;
using Driftwood.Engine.Core;

namespace Driftwood.Game.Resources;

// Keeps the island stocked with stone, branch, rope and medkit points: fills it at start and
// tops a type up by one whenever a gathering leaves it at or below its minimum.
public sealed class ResourcesManager : Behaviour
{
    public static readonly IReadOnlyDictionary<ResourceType, int> MAX_RESOURCES_ON_MAP = new Dictionary<ResourceType, int>
    {
        [ResourceType.STONE] = 20,
        [ResourceType.BRANCH] = 20,
        [ResourceType.ROPE] = 1,
        [ResourceType.MEDKIT] = 2,
    };

    public static readonly IReadOnlyDictionary<ResourceType, int> MIN_RESOURCES_ON_MAP = new Dictionary<ResourceType, int>
    {
        [ResourceType.STONE] = 20,
        [ResourceType.BRANCH] = 20,
        [ResourceType.ROPE] = 1,
        [ResourceType.MEDKIT] = 1,
    };

    private static readonly ResourceType[] s_StartFillOrder = { ResourceType.STONE, ResourceType.BRANCH, ResourceType.ROPE, ResourceType.MEDKIT };

    // in enable order
    public static readonly List<ResourceSpawner> Instances = new();

    private static ResourcesManager? s_Instance;
    [SuppressMessage("Style", "IDE1006", Justification = "the game's established name, used by its callers")]
    private static bool m_Initialized;

    static ResourcesManager() => StaticState.Register(static () =>
    {
        Instances.Clear();
        s_Instance = null;
        m_Initialized = false;
    });

    // its object is the parent of loot pieces and holds the designer-placed tissue points
    public static ResourcesManager? Instance => s_Instance is { IsAlive: true } ? s_Instance : null;

    public static bool Initialized => m_Initialized;

    protected override void OnCreated() => s_Instance = this;

    protected override void OnStarted()
    {
        foreach (var type in s_StartFillOrder) InitResource(type);
        m_Initialized = true;
    }

    public static void OnResourceCollected(ResourceType type)
    {
        if (MIN_RESOURCES_ON_MAP[type] >= GetNumberOfResources(type)) SpawnResource(type);
    }

    // the clones of the first registered spawner of the type only, live list
    public List<SpawnableEntity>? GetEntitiesOfType(ResourceType type)
    {
        foreach (var spawner in Instances)
            if (spawner.IsAlive && spawner.Type == type) return spawner.Entities;
        return null;
    }

    public Transform? FindClosestResource(ResourceType type, Vector3 origin)
    {
        var entities = GetEntitiesOfType(type);
        if (entities is null) return null;
        Transform? closest = null;
        var best = float.PositiveInfinity;
        foreach (var entity in entities)
        {
            var distance = Vector3.Distance(entity.Transform.Position, origin);
            if (distance >= best) continue;
            best = distance;
            closest = entity.Transform;
        }
        return closest;
    }

    private static void InitResource(ResourceType type)
    {
        for (var i = 0; i < MAX_RESOURCES_ON_MAP[type]; i++) SpawnResource(type);
    }

    private static void SpawnResource(ResourceType type) => SpawnerLists.SpawnFromRandom(Instances, spawner => spawner.Type == type);

    private static int GetNumberOfResources(ResourceType type) => SpawnerLists.CountEntities(Instances, spawner => spawner.Type == type);
}
