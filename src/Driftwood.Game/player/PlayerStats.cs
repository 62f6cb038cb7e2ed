using System.Diagnostics.CodeAnalysis;
using Driftwood.Engine.Core;
using Driftwood.Game.Camp;

namespace Driftwood.Game.Player;

/// <summary>
/// Energy, health and food, each 0..100. Food drains over three minutes, an empty stomach drains
/// one health point a second, and the values are written to the store every 3 s of game time.
/// </summary>
public sealed class PlayerStats : Behaviour
{
    public static event Action<PlayerStats, Stat>? OnStatChange_updateUI;

    public static readonly int[] MAX_ENERGY_PER_LEVEL = { 100, 115, 130, 145, 160, 175 };

    public const int MAX_HEALTH = 100;
    public const int MAX_FOOD = 100;
    [SuppressMessage("Style", "IDE1006", Justification = "the game's established name, used by its callers")]
    public const float TimeInMinutesToLoseFullFood = 3f;

    public const float MAX_STAT = 100f;

    private float m_Energy = MAX_ENERGY;
    private float m_Health = MAX_HEALTH;
    private float m_FoodLossPerSecond;
    private float m_Food = MAX_FOOD;

    public PlayerStatsData? data;
    public PlayerManager? playerManager;
    public float lastSaveTime = -1f;
    public float saveDelay = 3f;

    static PlayerStats() => StaticState.Register(static () => OnStatChange_updateUI = null);

    /// <summary>The energy maximum of the standing tent's level, level 0 while no tent stands.</summary>
    public static int MAX_ENERGY => MAX_ENERGY_PER_LEVEL[Math.Clamp(Tent.Instance?.Level ?? 0, 0, MAX_ENERGY_PER_LEVEL.Length - 1)];

    public float Energy
    {
        get => m_Energy;
        set
        {
            var wasEmpty = m_Energy <= 0f;
            m_Energy = Math.Clamp(value, 0f, MAX_STAT);
            OnStatChange_updateUI?.Invoke(this, Stat.ENERGY);
            if (wasEmpty != m_Energy <= 0f && PlayerAnimator.Instance is { IsAlive: true } animator) animator.ManageLayers();
        }
    }

    public float Health
    {
        get => m_Health;
        set
        {
            m_Health = Math.Clamp(value, 0f, MAX_STAT);
            OnStatChange_updateUI?.Invoke(this, Stat.HEALTH);
            if (m_Health <= 0f) playerManager?.Die();
        }
    }

    public float Food
    {
        get => m_Food;
        set
        {
            m_Food = Math.Clamp(value, 0f, MAX_STAT);
            OnStatChange_updateUI?.Invoke(this, Stat.FOOD);
        }
    }

    public float FoodLossPerSecond => m_FoodLossPerSecond;

    public float GetStat(Stat stat) => stat switch
    {
        Stat.ENERGY => Energy,
        Stat.HEALTH => Health,
        Stat.FOOD => Food,
        _ => 0f,
    };

    public void ResetStats()
    {
        Health = MAX_HEALTH;
        Energy = MAX_ENERGY;
        Food = MAX_FOOD;
    }

    protected override void OnStarted()
    {
        playerManager ??= GetComponent<PlayerManager>();
        data ??= new PlayerStatsData(SceneObject.Runtime.Store);
        Energy = data.Energy;
        Food = data.Food;
        Health = data.Health;
        m_FoodLossPerSecond = MAX_FOOD / (TimeInMinutesToLoseFullFood * 60f);
    }

    /// <summary>Writes the stats to the store now, between the periodic saves.</summary>
    public void SaveNow() => data?.Save(this);

    protected override void OnFrameUpdate()
    {
        Food -= m_FoodLossPerSecond * Clock.DeltaTime;
        var now = (float)Clock.Time;
        if (now > lastSaveTime + saveDelay)
        {
            SaveNow();
            lastSaveTime = now;
        }
        if (Food <= 0f) Health -= Clock.DeltaTime;
    }

    // the store is saved right after these, so nothing eaten since the last periodic save is lost
    protected override void OnApplicationPaused(bool paused)
    {
        if (paused) SaveNow();
    }

    protected override void OnApplicationQuitting() => SaveNow();
}
