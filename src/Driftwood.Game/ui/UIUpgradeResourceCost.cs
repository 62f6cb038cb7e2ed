using Driftwood.Game.Camp;

namespace Driftwood.Game.UI;

// A cost slot of one building kind: it reads the price when its panel opens and after each
// upgrade of the building, and hides at the last level.
public abstract class UIUpgradeResourceCost<U> : UIResourceCost where U : AbstractUpgradable<U>
{
    private readonly Action m_Init;
    private U? m_Building;

    protected UIUpgradeResourceCost() => m_Init = Init;

    public void Init()
    {
        InitPrices();
        BaseOnEnable();
    }

    protected override void OnCreated() => BaseAwake();

    protected override void OnEnabled()
    {
        m_Building = AbstractUpgradable<U>.Instance;
        Init();
        if (m_Building is not null) m_Building.OnUpgrade_UpdateOverlayAndPanel += m_Init;
    }

    protected override void OnDisabled()
    {
        if (m_Building is not null) m_Building.OnUpgrade_UpdateOverlayAndPanel -= m_Init;
        m_Building = null;
    }

    private void InitPrices() =>
        prices = m_Building is { } building && !building.IsMaxLevel() ? building.UpgradeCosts : s_NoPrice;
}
