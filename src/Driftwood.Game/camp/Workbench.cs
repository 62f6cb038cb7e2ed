using Driftwood.Engine.Input;
using Driftwood.Game.Player;
using Driftwood.Game.Resources;

namespace Driftwood.Game.Camp;

/// <summary>Improves the player's weapon: its level is the weapon's level.</summary>
public sealed class Workbench : AbstractUpgradable<Workbench>
{
    public const Key DEBUG_UPGRADE_KEY = Key.Space;

    public Workbench()
    {
        LEVEL_PPREF = "Workbench_Level";
        MAX_LEVEL = 5;
        m_UpgradeCosts =
        [
            [new(ResourceType.STONE, 5), new(ResourceType.BRANCH, 5)],
            [new(ResourceType.STONE, 15), new(ResourceType.BRANCH, 15)],
            [new(ResourceType.STONE, 20), new(ResourceType.BRANCH, 20), new(ResourceType.ROPE, 1)],
            [new(ResourceType.STONE, 25), new(ResourceType.BRANCH, 25), new(ResourceType.ROPE, 2)],
            [new(ResourceType.STONE, 40), new(ResourceType.BRANCH, 25), new(ResourceType.TISSUE, 15)],
        ];
    }

    // the weapon follows the stored level from the first frame after a restart
    protected override void OnEnabled()
    {
        Register(this);
        Tutorial.ActivatableWorkbench.Instance?.SceneObject.SetActive(false);
        PlayerWeapon.Instance?.Upgrade();
    }

    public override void Upgrade()
    {
        base.Upgrade();
        PlayerWeapon.Instance?.Upgrade();
    }

    // the debug key skips the price check: it takes what the inventory holds of the price
    protected override void OnFrameUpdate()
    {
        if (Input.GetKeyDown(DEBUG_UPGRADE_KEY)) Upgrade();
    }
}
