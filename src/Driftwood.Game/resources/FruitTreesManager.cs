using Driftwood.Engine.Core;

namespace Driftwood.Game.Resources;

// Keeps fruit on the ground around the fruit trees: fills at start, tops a type up by one when a
// picking leaves it at or below its minimum.
public sealed class FruitTreesManager : Behaviour
{
    public static readonly IReadOnlyDictionary<FruitType, int> MAX_FRUITS_ON_MAP = new Dictionary<FruitType, int>
    {
        [FruitType.APPLE] = 8,
        [FruitType.COCONUT] = 6,
    };

    public static readonly IReadOnlyDictionary<FruitType, int> MIN_FRUITS_ON_MAP = new Dictionary<FruitType, int>
    {
        [FruitType.APPLE] = 6,
        [FruitType.COCONUT] = 4,
    };

    private static readonly FruitType[] s_StartFillOrder = { FruitType.APPLE, FruitType.COCONUT };

    // one per tree, in enable order
    public static readonly List<FruitSpawner> Instances = new();

    private static FruitTreesManager? s_Instance;

    static FruitTreesManager() => StaticState.Register(static () =>
    {
        Instances.Clear();
        s_Instance = null;
    });

    // the parent of every fruit clone
    public static FruitTreesManager? Instance => s_Instance is { IsAlive: true } ? s_Instance : null;

    protected override void OnCreated() => s_Instance = this;

    protected override void OnStarted()
    {
        foreach (var type in s_StartFillOrder)
            for (var i = 0; i < MAX_FRUITS_ON_MAP[type]; i++) SpawnFruit(type);
    }

    public static void OnFruitCollected(FruitType type)
    {
        if (MIN_FRUITS_ON_MAP[type] >= GetNumberOfFruits(type)) SpawnFruit(type);
    }

    private static void SpawnFruit(FruitType type) => SpawnerLists.SpawnFromRandom(Instances, tree => tree.Type == type);

    private static int GetNumberOfFruits(FruitType type) => SpawnerLists.CountEntities(Instances, tree => tree.Type == type);
}
