using Driftwood.Engine.Core;
using Driftwood.Game.Resources;

namespace Driftwood.Game.Camp;

/// <summary>Where the player sleeps; its level sets the player's nominal maximum energy.</summary>
public sealed class Tent : AbstractUpgradable<Tent>
{
    // object i is what level i + 1 adds; level 0 shows none
    public List<SceneObject> m_TentObjects = new();

    public static event Action? OnUnlock_ShowSleepOnboarding;

    static Tent() => StaticState.Register(static () => OnUnlock_ShowSleepOnboarding = null);

    public Tent()
    {
        LEVEL_PPREF = "Tent_Level";
        m_UpgradeCosts =
        [
            [new(ResourceType.STONE, 2), new(ResourceType.BRANCH, 2)],
            [new(ResourceType.BRANCH, 4), new(ResourceType.TISSUE, 3)],
            [new(ResourceType.BRANCH, 5), new(ResourceType.TISSUE, 6), new(ResourceType.ROPE, 1)],
            [new(ResourceType.BRANCH, 10), new(ResourceType.TISSUE, 12), new(ResourceType.ROPE, 2)],
            [new(ResourceType.BRANCH, 15), new(ResourceType.TISSUE, 24), new(ResourceType.ROPE, 3)],
        ];
    }

    protected override void OnEnabled()
    {
        Register(this);
        Tutorial.ActivatableTent.Instance?.SceneObject.SetActive(false);
        MAX_LEVEL = m_TentObjects.Count;
        InitTent();
        OnUnlock_ShowSleepOnboarding?.Invoke();
    }

    public override void Upgrade()
    {
        base.Upgrade();
        InitTent();
    }

    private void InitTent()
    {
        var level = Level;
        for (var i = 0; i < m_TentObjects.Count; i++) m_TentObjects[i].SetActive(level == i + 1);
    }
}
