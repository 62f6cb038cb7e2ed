using Driftwood.Engine.UI;
using Driftwood.Game.Camp;

namespace Driftwood.Game.UI;

// An overlay's button that opens its building's upgrade panel; gone once the building is at its
// last level.
public abstract class UIOverlayUpgradeButton<T, U> : UIInstance<T> where T : UIOverlayUpgradeButton<T, U> where U : AbstractUpgradable<U>
{
    public Button? m_Button;

    private readonly Action m_Press, m_Check;
    private U? m_Building;

    protected UIOverlayUpgradeButton()
    {
        m_Press = Press;
        m_Check = CheckInteractability;
    }

    protected abstract void OpenPanel();

    public void CheckInteractability()
    {
        var last = m_Building is { } building && building.IsMaxLevel();
        if (m_Button is not null) m_Button.Interactable = !last;
        SceneObject.SetActive(!last);
    }

    protected override void OnEnabled()
    {
        Instance = (T)this;
        m_Button = GetComponent<Button>();
        UIButtonWiring.Rewire(m_Button, m_Press);
        m_Building = AbstractUpgradable<U>.Instance;
        if (m_Building is not null) m_Building.OnUpgrade_UpdateOverlayAndPanel += m_Check;
        CheckInteractability();
    }

    protected override void OnDisabled()
    {
        if (m_Building is not null) m_Building.OnUpgrade_UpdateOverlayAndPanel -= m_Check;
    }

    private void Press()
    {
        OpenPanel();
        UIClickSound.Play();
    }
}
