using Driftwood.Engine.Core;
using Driftwood.Game.Resources;

namespace Driftwood.Game.Camp;

/// <summary>
/// The wreck on the beach: one repair, open once the bonfire, the tent and the workbench stand
/// at their maximum. The repaired look (mast and sail) shows from level 1.
/// </summary>
public sealed class Boat : AbstractUpgradable<Boat>
{
    public List<SceneObject> m_RepairedObjects = new();

    public Boat()
    {
        LEVEL_PPREF = "Boat_Level";
        MAX_LEVEL = 1;
        m_UpgradeCosts = [[new(ResourceType.TISSUE, 25), new(ResourceType.BRANCH, 25), new(ResourceType.ROPE, 10)]];
    }

    /// <summary>The repair rule: the other three buildings stand, each at its maximum.</summary>
    public static bool CampIsComplete =>
        Bonfire.Instance is { } bonfire && bonfire.IsMaxLevel()
        && Tent.Instance is { } tent && tent.IsMaxLevel()
        && Workbench.Instance is { } workbench && workbench.IsMaxLevel();

    public bool CanRepair => !IsMaxLevel() && CampIsComplete && CanAffordUpgrade();

    protected override void OnEnabled()
    {
        Register(this);
        MAX_LEVEL = 1;
        ShowRepairs();
    }

    public override void Upgrade()
    {
        base.Upgrade();
        ShowRepairs();
    }

    private void ShowRepairs()
    {
        var repaired = Level >= 1;
        foreach (var part in m_RepairedObjects) part.SetActive(repaired);
    }
}
