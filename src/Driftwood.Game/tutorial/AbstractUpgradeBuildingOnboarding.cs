using Driftwood.Game.Camp;

namespace Driftwood.Game.Tutorial;

// A step that asks for a building to reach a level: done at once when it already has, otherwise
// on the upgrade that brings it there. Its key names the building's class.
public abstract class AbstractUpgradeBuildingOnboarding<T> : AbstractOnboardingStep where T : AbstractUpgradable<T>
{
    public const string KEY_PREFIX = "UpgradeOnboarding";

    protected AbstractUpgradable<T>? upgradable;
    public int LevelToReach = 1;

    private AbstractUpgradable<T>? m_Listened;

    protected override void OnEnabled()
    {
        upgradable = AbstractUpgradable<T>.Instance;
        BaseOnEnable(() => upgradable is not null && upgradable.Level >= LevelToReach);
    }

    // without its building the step shows its goal alone and waits for the building to be upgraded
    protected override void BaseOnEnable(Func<bool>? precondition)
    {
        destination = upgradable?.Transform;
        PPREF = KEY_PREFIX + typeof(T).Name;
        base.BaseOnEnable(precondition);
        if (!IsShown || upgradable is null) return;
        m_Listened = upgradable;
        upgradable.OnUpgrade_UpdateOnboarding += OnUpgrade;
    }

    public void OnUpgrade()
    {
        if (upgradable is null || upgradable.Level < LevelToReach) return;
        Complete();
    }

    protected override void StopListening()
    {
        if (m_Listened is not null) m_Listened.OnUpgrade_UpdateOnboarding -= OnUpgrade;
        m_Listened = null;
    }
}
