using Driftwood.Engine.Core;

namespace Driftwood.Game.Player;

/// <summary>The stats as stored: each property reads and writes the key-value store directly.</summary>
public sealed class PlayerStatsData
{
    public const string ENERGY_KEY = "PlayerEnergy";
    public const string HEALTH_KEY = "PlayerHealth";
    public const string FOOD_KEY = "PlayerFood";
    public const float DEFAULT_VALUE = 100f;

    /// <summary>Reads each value and writes it back, so that all three keys exist afterwards.</summary>
    public PlayerStatsData()
    {
        Energy = Energy;
        Health = Health;
        Food = Food;
    }

    public PlayerStatsData(PlayerStats playerStats)
    {
        Energy = playerStats.Energy;
        Health = playerStats.Health;
        Food = playerStats.Food;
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

    private static float Read(string key) => Runtime.Current.Store.GetFloat(key, DEFAULT_VALUE);

    private static void Write(string key, float value) => Runtime.Current.Store.SetFloat(key, value);
}
