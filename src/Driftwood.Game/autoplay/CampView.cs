using System.Numerics;
using Driftwood.Engine.Core;
using Driftwood.Engine.Physics;
using Driftwood.Game.Camp;
using Driftwood.Game.Resources;

namespace Driftwood.Game.Autoplay;

/// <summary>
/// The camp as the player sees it: which buildings stand and at what level, the price their panel
/// or spot label shows, where each stands and how near the player must come to reach it.
/// </summary>
public sealed class CampView
{
    public const float SPOT_REACH = 0.6f;

    private const int BUILDINGS = (int)CampBuilding.Boat + 1;

    private readonly Runtime m_Runtime;
    private readonly Unlockable?[] m_Spots = new Unlockable?[BUILDINGS];
    private readonly Behaviour?[] m_ReachOf = new Behaviour?[BUILDINGS];
    private readonly float[] m_Reach = new float[BUILDINGS];
    private readonly List<ResourceCost> m_SpotPrice = new(1);
    private bool m_SpotsFound;

    public CampView(Runtime runtime) => m_Runtime = runtime;

    public static Behaviour? Standing(CampBuilding building) => building switch
    {
        CampBuilding.Bonfire => Bonfire.Instance,
        CampBuilding.Tent => Tent.Instance,
        CampBuilding.Workbench => Workbench.Instance,
        _ => Boat.Instance,
    };

    /// <summary>The level shown, or -1 while the building does not stand.</summary>
    public static int Level(CampBuilding building) => building switch
    {
        CampBuilding.Bonfire => Bonfire.Instance?.Level ?? -1,
        CampBuilding.Tent => Tent.Instance?.Level ?? -1,
        CampBuilding.Workbench => Workbench.Instance?.Level ?? -1,
        _ => Boat.Instance?.Level ?? -1,
    };

    /// <summary>The last level; 0 while the building does not stand, so that building it is its first step.</summary>
    public static int MaxLevel(CampBuilding building) => building switch
    {
        CampBuilding.Bonfire => Bonfire.Instance?.MAX_LEVEL ?? 0,
        CampBuilding.Tent => Tent.Instance?.MAX_LEVEL ?? 0,
        CampBuilding.Workbench => Workbench.Instance?.MAX_LEVEL ?? 0,
        _ => Boat.Instance?.MAX_LEVEL ?? 0,
    };

    public static int CookedMeat => Bonfire.Instance?.CookedMeat ?? 0;

    /// <summary>The spot's missing units while the building does not stand, else its next upgrade's price.</summary>
    public IReadOnlyList<ResourceCost> Price(CampBuilding building)
    {
        if (Standing(building) is null)
        {
            m_SpotPrice.Clear();
            if (Spot(building) is { } spot) m_SpotPrice.Add(new ResourceCost(spot.CostType, spot.Remaining));
            return m_SpotPrice;
        }
        return building switch
        {
            CampBuilding.Bonfire => Bonfire.Instance!.UpgradeCosts,
            CampBuilding.Tent => Tent.Instance!.UpgradeCosts,
            CampBuilding.Workbench => Workbench.Instance!.UpgradeCosts,
            _ => Boat.Instance!.UpgradeCosts,
        };
    }

    public Vector3? Where(CampBuilding building) =>
        Standing(building)?.Transform.Position ?? (Spot(building) is { } spot && WorldView.Stands(spot.SceneObject) ? spot.Transform.Position : null);

    /// <summary>Where the building's spot waits to be paid, while its building does not stand yet.</summary>
    public bool TryGetOpenSpot(CampBuilding building, out Vector3 position)
    {
        position = default;
        if (building == CampBuilding.Boat || Spot(building) is not { } spot || !WorldView.Stands(spot.SceneObject)) return false;
        position = spot.Transform.Position;
        return true;
    }

    /// <summary>How near the player comes to open the building's interface, or to stand on its spot.</summary>
    public float Reach(CampBuilding building)
    {
        var standing = Standing(building);
        if (standing is null) return SPOT_REACH;
        var index = (int)building;
        if (!ReferenceEquals(m_ReachOf[index], standing))
        {
            m_ReachOf[index] = standing;
            var zone = standing.SceneObject.GetComponentInChildren<AbstractActionTrigger>();
            m_Reach[index] = zone?.GetComponent<SphereCollider>()?.WorldRadius ?? 2f;
        }
        return m_Reach[index];
    }

    private Unlockable? Spot(CampBuilding building)
    {
        if (!m_SpotsFound) FindSpots();
        return m_Spots[(int)building];
    }

    // the spots are named after their buildings; looked up once the island stands
    private void FindSpots()
    {
        var spots = m_Runtime.FindAll<Unlockable>(includeInactive: true);
        if (spots.Count == 0) return;
        m_SpotsFound = true;
        foreach (var spot in spots)
            if (Enum.TryParse<CampBuilding>(spot.Name, out var building)) m_Spots[(int)building] = spot;
    }
}
