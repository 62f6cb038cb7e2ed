using System.Diagnostics.CodeAnalysis;
using Driftwood.Engine.Core;
using Driftwood.Engine.Storage;
using Driftwood.Game.Resources;

namespace Driftwood.Game.Creatures;

/// <summary>Fills the island with zombies, keeps at least four after a kill, and counts the kills for good.</summary>
[SuppressMessage("Style", "IDE1006", Justification = "the game's established names, used by its callers")]
public sealed class ZombiesManager : CreatureManager<ZombieSpawner>
{
    public const string ZOMBIES_KILLED_KEY = "ZombiesKilled";
    public static readonly int MIN_ZOMBIES_ON_MAP = 3;
    private static bool m_Initialized;
    public static event Action<LootingEntity?>? m_OnZombieKilled;
    public static ZombiesManager? Instance;

    static ZombiesManager() => StaticState.Register(static () =>
    {
        m_Initialized = false;
        m_OnZombieKilled = null;
        Instance = null;
    });

    public ZombiesManager() => Instance = this;

    public static bool Initialized => m_Initialized;

    public static int ZombiesKilled
    {
        get => KillStore.GetInt(ZOMBIES_KILLED_KEY, 0);
        set
        {
            var store = KillStore;
            store.SetInt(ZOMBIES_KILLED_KEY, value);
            store.Save();
        }
    }

    // the manager's own game when there is one, else the game that runs now
    private static KeyValueStore KillStore => Instance is { IsAlive: true } manager ? manager.Store : Runtime.Current.Store;

    protected override void OnStarted()
    {
        FillIsland();
        m_Initialized = true;
    }

    public static int GetNumberOfZombies() => CountCreatures();

    public static void SpawnZombie()
    {
        var live = Instances.FindAll(spawner => spawner.IsAlive);
        if (live.Count == 0) return;
        live[live[0].SceneObject.Runtime.Random.Next(live.Count)].SpawnEntity();
    }

    public static void OnZombieKilled(LootingEntity? zombieLoot)
    {
        if (GetNumberOfZombies() <= MIN_ZOMBIES_ON_MAP) SpawnZombie();
        m_OnZombieKilled?.Invoke(zombieLoot);
        ZombiesKilled += 1;
    }
}
