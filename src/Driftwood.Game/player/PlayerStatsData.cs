using Driftwood.Engine.Storage;

namespace Driftwood.Game.Player;

/// <summary>The stats as stored: each property reads (brought into 0..100) and writes the key-value store directly.</summary>
public sealed class PlayerStatsData
{
    public const string ENERGY_KEY = "PlayerEnergy";
    public const string HEALTH_KEY = "PlayerHealth";
    public const string FOOD_KEY = "PlayerFood";
    public const float DEFAULT_VALUE = 100f;

    private readonly KeyValueStore m_Store;

    /// <summary>Reads each value and writes it back, so that all three keys exist afterwards.</summary>
    public PlayerStatsData(KeyValueStore store)
    {
        m_Store = store;
        Energy = Energy;
        Health = Health;
        Food = Food;
    }

    public float Energy
    {
        get => Read(ENERGY_KEY);
        set => Write(ENERGY_KEY, value);
    }

    public float Health
    {
        get => Read(HEALTH_KEY);
        set => Write(HEALTH_KEY, value);
    }

    public float Food
    {
        get => Read(FOOD_KEY);
        set => Write(FOOD_KEY, value);
    }

    public void Save(PlayerStats playerStats)
    {
        Energy = playerStats.Energy;
        Health = playerStats.Health;
        Food = playerStats.Food;
    }

    private float Read(string key) => m_Store.GetFloat(key, DEFAULT_VALUE, 0f, PlayerStats.MAX_STAT);

    private void Write(string key, float value) => m_Store.SetFloat(key, value);
}
