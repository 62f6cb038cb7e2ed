using System.Diagnostics.CodeAnalysis;
using Driftwood.Engine.Core;
using Driftwood.Game.Shell;

namespace Driftwood.Game.Resources;

/// <summary>
/// The player's counts of each resource. Every change is written to the store and flushed at
/// once, then announced: first that an amount changed, then, for a gain, which type grew.
/// </summary>
public sealed class InventoryManager : Singleton<InventoryManager>
{
    private const string INVENTORY_PROPERTY_VALUE_PPREF = "Inventory_";

    public static event Action? OnResourceAmountChange_updateUI;
    public static event Action<ResourceType>? OnResourceOfTypeCollected;

    private static readonly ResourceType[] s_Types = Enum.GetValues<ResourceType>();

    // made once: a gain writes its key without building the string again
    private static readonly Dictionary<ResourceType, string> s_Keys =
        s_Types.ToDictionary(type => type, type => INVENTORY_PROPERTY_VALUE_PPREF + type);

    [SuppressMessage("Style", "IDE1006", Justification = "the game's established name, used by its callers")]
    private Dictionary<ResourceType, int> resources = new();

    static InventoryManager() => StaticState.Register(static () =>
    {
        OnResourceAmountChange_updateUI = null;
        OnResourceOfTypeCollected = null;
    });

    protected override void OnCreated() => SingletonAwake(this);

    protected override void OnStarted() => InitializeInventory();

    public void InitializeInventory()
    {
        resources = new Dictionary<ResourceType, int>();
        foreach (var type in s_Types) resources[type] = Store.GetInt(GetResourcePPrefKey(type), 0, 0, int.MaxValue);
        OnResourceAmountChange_updateUI?.Invoke();
    }

    public void GainResource(int ammount, ResourceType resourceType)
    {
        var current = resources.GetValueOrDefault(resourceType);
        var updated = int.MaxValue - ammount < current ? int.MaxValue : current + ammount;
        Persist(resourceType, updated);
        OnResourceAmountChange_updateUI?.Invoke();
        OnResourceOfTypeCollected?.Invoke(resourceType);
    }

    public void ConsumeResource(int ammount, ResourceType resourceType)
    {
        if (!resources.TryGetValue(resourceType, out var current)) return;
        Persist(resourceType, current - Math.Min(current, ammount));
        OnResourceAmountChange_updateUI?.Invoke();
    }

    public bool CanAfford(int price, ResourceType resourceType)
    {
        if (resources.TryGetValue(resourceType, out var current)) return current >= price;
        resources[resourceType] = 0;
        return false;
    }

    public int GetResourceAmmount(ResourceType resourceType) => resources.GetValueOrDefault(resourceType);

    public void ResetInventory()
    {
        foreach (var type in resources.Keys) Store.SetInt(GetResourcePPrefKey(type), 0);
        InitializeInventory();
    }

    private static string GetResourcePPrefKey(ResourceType resourceType) =>
        s_Keys.TryGetValue(resourceType, out var key) ? key : INVENTORY_PROPERTY_VALUE_PPREF + resourceType;

    private void Persist(ResourceType resourceType, int amount)
    {
        resources[resourceType] = amount;
        Store.SetInt(GetResourcePPrefKey(resourceType), amount);
        Store.Flush();
    }
}
