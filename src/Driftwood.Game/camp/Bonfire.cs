using System.Diagnostics.CodeAnalysis;
using Driftwood.Engine.Core;
using Driftwood.Game.Player;
using Driftwood.Game.Resources;
using Driftwood.Game.Shell;

namespace Driftwood.Game.Camp;

/// <summary>
/// The first camp building. Raw meat laid on it cooks one piece at a time, faster at higher
/// levels; cooked pieces wait on the fire until eaten. One level object per level shows its size.
/// </summary>
public sealed class Bonfire : AbstractUpgradable<Bonfire>
{
    public const int MEAL_FOOD = 100;
    public const int MEAL_HEALTH = 10;
    public const string RAW_MEAT_PPREF = "BONFIRE_RAW_MEAT";
    public const string COOKED_MEAT_PPREF = "BONFIRE_COOKED_MEAT";

    [SuppressMessage("Style", "IDE1006", Justification = "the game's established name, used by its callers")]
    private readonly string FUEL_PPREF = "Bonfire_Fuel";

    [SuppressMessage("Style", "IDE1006", Justification = "the game's established name, used by its callers")]
    private float startCookingTime = -1f;

    private readonly float[] m_CookingDurations = { 20f, 15f, 10f, 6f };

    public static event Action? OnUnlock_ShowStarvingOnboarding;

    public event Action? OnAddMeat_UpdateOnboarding;
    public event Action? OnMeatCooked_UpdateOnboarding;
    public event Action? OnMeatEaten_UpdateOnboarding;
    public event Action? OnMeatAmmountChanged_UpdateOverlay;
    public event Action<int>? OnFuelChange_UpdateFireParticlesState;

    public List<BonfireObject> m_BonfireObjects = new();

    static Bonfire() => StaticState.Register(static () => OnUnlock_ShowStarvingOnboarding = null);

    public Bonfire()
    {
        LEVEL_PPREF = "Bonfire_Level";
        m_UpgradeCosts =
        [
            [new(ResourceType.STONE, 5), new(ResourceType.BRANCH, 5)],
            [new(ResourceType.STONE, 10), new(ResourceType.BRANCH, 10)],
            [new(ResourceType.STONE, 20), new(ResourceType.BRANCH, 15), new(ResourceType.ROPE, 2)],
            [new(ResourceType.STONE, 30), new(ResourceType.BRANCH, 20), new(ResourceType.ROPE, 3)],
        ];
    }

    public int Fuel
    {
        get => Store.GetInt(FUEL_PPREF, 0);
        set
        {
            Store.SetInt(FUEL_PPREF, value);
            Store.Flush();
            OnFuelChange_UpdateFireParticlesState?.Invoke(value);
        }
    }

    public int RawMeat
    {
        get => Math.Max(Store.GetInt(RAW_MEAT_PPREF, 0), 0);
        private set => Save(RAW_MEAT_PPREF, value);
    }

    public int CookedMeat
    {
        get => Math.Max(Store.GetInt(COOKED_MEAT_PPREF, 0), 0);
        private set => Save(COOKED_MEAT_PPREF, value);
    }

    /// <summary>The share of the current piece already cooked, 0 to 1; 0 while nothing cooks.</summary>
    public float CookingProgress { get; private set; }

    public bool IsCooking => RawMeat > 0;

    [SuppressMessage("Style", "IDE1006", Justification = "the game's established name, used by its callers")]
    private float m_CookingDuration => m_CookingDurations[Math.Min(Level, m_CookingDurations.Length - 1)];

    protected override void OnEnabled()
    {
        LEVEL_PPREF = "Bonfire_Level";
        Register(this);
        Tutorial.ActivatableFire.Instance?.SceneObject.SetActive(false);
        MAX_LEVEL = m_BonfireObjects.Count - 1;
        InitBonfire();
        OnUnlock_ShowStarvingOnboarding?.Invoke();
    }

    /// <summary>One meat from the inventory onto the fire, both counts in one flush; false without meat.</summary>
    public bool PutMeatFromInventory()
    {
        var inventory = Singleton<InventoryManager>.instance;
        if (inventory is null || !inventory.CanAfford(1, ResourceType.MEAT)) return false;
        using (Store.Group())
        {
            inventory.ConsumeResource(1, ResourceType.MEAT);
            AddMeat();
        }
        return true;
    }

    public void AddMeat()
    {
        RawMeat += 1;
        OnMeatAmmountChanged_UpdateOverlay?.Invoke();
        OnAddMeat_UpdateOnboarding?.Invoke();
    }

    public void ConsumeCookedMeat()
    {
        CookedMeat -= 1;
        OnMeatAmmountChanged_UpdateOverlay?.Invoke();
        PlayerManager.Instance?.Feed(MEAL_FOOD);
        PlayerManager.Instance?.Heal(MEAL_HEALTH);
        OnMeatEaten_UpdateOnboarding?.Invoke();
    }

    public override void Upgrade()
    {
        base.Upgrade();
        InitBonfire();
    }

    protected override void OnFrameUpdate()
    {
        if (RawMeat <= 0)
        {
            CookingProgress = 0f;
            return;
        }
        var now = (float)Clock.Time;
        if (startCookingTime < 0f) startCookingTime = now;
        // looked up every frame: an upgrade shortens the piece already on the fire
        var duration = m_CookingDuration;
        if (now < startCookingTime + duration)
        {
            CookingProgress = 1f - (startCookingTime + duration - now) / duration;
            return;
        }
        FinishPiece();
    }

    private void FinishPiece()
    {
        startCookingTime = -1f;
        CookingProgress = 0f;
        using (Store.Group())
        {
            CookedMeat += 1;
            RawMeat -= 1;
        }
        OnMeatAmmountChanged_UpdateOverlay?.Invoke();
        OnMeatCooked_UpdateOnboarding?.Invoke();
    }

    // only the shown level object listens to the fuel
    public void ClearFuelListeners() => OnFuelChange_UpdateFireParticlesState = null;

    private void InitBonfire()
    {
        var level = Level;
        for (var i = 0; i < m_BonfireObjects.Count; i++) m_BonfireObjects[i].SceneObject.SetActive(i == level);
        OnFuelChange_UpdateFireParticlesState?.Invoke(Fuel);
        foreach (var levelObject in m_BonfireObjects) levelObject.ToggleFireParticlesState(true);
    }

    private void Save(string key, int value)
    {
        Store.SetInt(key, value);
        Store.Flush();
    }
}
