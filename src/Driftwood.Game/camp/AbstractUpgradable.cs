using System.Diagnostics.CodeAnalysis;
using Driftwood.Engine.Core;
using Driftwood.Game.Resources;
using Driftwood.Game.Shell;

namespace Driftwood.Game.Camp;

/// <summary>
/// A camp building with levels: the level lives in the store under the building's key, each
/// upgrade takes the next row of the price table from the inventory, and each building kind
/// keeps its standing instance in a static slot of its own.
/// </summary>
public abstract class AbstractUpgradable<T> : Behaviour where T : AbstractUpgradable<T>
{
    private static T? s_Instance;

    public event Action? OnUpgrade_UpdateOnboarding;

    [SuppressMessage("Style", "IDE1006", Justification = "the game's established name, used by its callers")]
    public int MAX_LEVEL = 5;

    [SuppressMessage("Style", "IDE1006", Justification = "the game's established name, used by its callers")]
    protected string LEVEL_PPREF = string.Empty;

    public event Action? OnUpgrade_UpdateOverlayAndPanel;

    protected ResourceCost[][] m_UpgradeCosts = new ResourceCost[4][];

    static AbstractUpgradable() => StaticState.Register(static () => s_Instance = null);

    protected AbstractUpgradable()
    {
        for (var i = 0; i < m_UpgradeCosts.Length; i++) m_UpgradeCosts[i] = [];
    }

    /// <summary>The building of this kind that stands now; none until it is built, or once its object is gone.</summary>
    public static T? Instance
    {
        get => s_Instance is { IsAlive: true } ? s_Instance : null;
        protected set => s_Instance = value;
    }

    /// <summary>Read from the store on every access; a stored value outside 0..MAX_LEVEL is brought into it.</summary>
    public virtual int Level
    {
        get => Math.Clamp(Store.GetInt(LEVEL_PPREF, 0), 0, Math.Max(MAX_LEVEL, 0));
        set
        {
            Store.SetInt(LEVEL_PPREF, value);
            Store.Flush();
        }
    }

    /// <summary>The price of the next upgrade; at and beyond the last row, the last row.</summary>
    public virtual IReadOnlyList<ResourceCost> UpgradeCosts => m_UpgradeCosts[Math.Min(Level, m_UpgradeCosts.Length - 1)];

    /// <summary>
    /// Takes the price and raises the level. No affordability check: the inventory stops at 0. The
    /// price and the level reach the disk in one flush, so a kill never takes one without the other.
    /// </summary>
    public virtual void Upgrade()
    {
        using (Store.Group())
        {
            var inventory = Singleton<InventoryManager>.instance;
            foreach (var cost in UpgradeCosts) inventory?.ConsumeResource(cost.Amount, cost.Type);
            Level = Math.Min(Level + 1, MAX_LEVEL);
        }
        OnUpgrade_UpdateOverlayAndPanel?.Invoke();
        OnUpgrade_UpdateOnboarding?.Invoke();
        // the new shape may block or free paths
        Singleton<WorldManager>.instance?.RecomputeNavMesh(null);
    }

    public virtual bool CanAffordUpgrade()
    {
        var inventory = Singleton<InventoryManager>.instance;
        var affordable = true;
        foreach (var cost in UpgradeCosts)
            affordable &= inventory is not null && inventory.CanAfford(cost.Amount, cost.Type);
        return affordable;
    }

    public virtual bool IsMaxLevel() => Level >= MAX_LEVEL;

    // When enabled, every building writes its level back (creating the key on the first build)
    // and registers as the standing one.
    protected void Register(T building)
    {
        Level = Level;
        Instance = building;
    }
}
