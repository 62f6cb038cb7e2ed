using System.Diagnostics.CodeAnalysis;
using Driftwood.Engine.Core;
using Driftwood.Engine.Rendering;
using Driftwood.Engine.UI;
using Driftwood.Game.Ads;
using Driftwood.Game.Camp;
using Driftwood.Game.Shell;

namespace Driftwood.Game.UI;

// Pays the price of a building's next level and raises it. Greyed while the player cannot pay,
// gone at the last level; it checks itself when enabled and after each upgrade of its building,
// not on every inventory change.
public abstract class UIUpgradeButton<T, U> : UIInstance<UIUpgradeButton<T, U>> where T : UIUpgradeButton<T, U> where U : AbstractUpgradable<U>
{
    public AbstractUpgradable<U>? Upgradable;

    public Button? m_Button;
    public Image? m_Image;

    /// <summary>Shown in the button's place once the building is at its last level, so that the panel does not stand empty.</summary>
    public SceneObject? m_AllDoneNote;

    public readonly Color m_GrayedColor = new(0.6039f, 0.6039f, 0.6039f, 1f);
    public Color m_BaseColor = Color.White;

    private readonly Action m_Upgrade, m_Check;
    private AbstractUpgradable<U>? m_Subscribed;

    protected UIUpgradeButton()
    {
        m_Upgrade = Upgrade;
        m_Check = CheckInteractability;
    }

    public virtual void CheckInteractability() => Apply(Upgradable is { } building && building.CanAffordUpgrade() && !building.IsMaxLevel());

    public void Upgrade()
    {
        if (Upgradable is not { } building || !building.CanAffordUpgrade()) return;
        Haptics.Medium();
        UIClickSound.Play();
        building.Upgrade();
    }

    // the face drawn in the button's state: the button's own target image, or the image beside it
    protected override void OnCreated()
    {
        m_Image = GetComponent<Button>()?.TargetImage ?? GetComponent<Image>();
        if (m_Image is not null) m_BaseColor = m_Image.Color;
    }

    protected override void OnEnabled() => BaseOnEnable(AbstractUpgradable<U>.Instance);

    protected override void OnDisabled() => BaseOnDisable();

    [SuppressMessage("Style", "IDE1006", Justification = "the game's established name, used by its callers")]
    protected void BaseOnEnable(AbstractUpgradable<U>? upgradableInstance)
    {
        Instance = this;
        Upgradable = upgradableInstance;
        m_Button = GetComponent<Button>();
        UIButtonWiring.Rewire(m_Button, m_Upgrade);
        CheckInteractability();
        m_Subscribed = Upgradable;
        if (m_Subscribed is not null) m_Subscribed.OnUpgrade_UpdateOverlayAndPanel += m_Check;
    }

    protected void BaseOnDisable()
    {
        if (m_Subscribed is not null) m_Subscribed.OnUpgrade_UpdateOverlayAndPanel -= m_Check;
        m_Subscribed = null;
    }

    protected void Apply(bool pressable)
    {
        if (m_Button is not null) m_Button.Interactable = pressable;
        if (m_Image is not null) m_Image.Color = pressable ? m_BaseColor : m_GrayedColor;
        var done = Upgradable is { } building && building.IsMaxLevel();
        SceneObject.SetActive(!done);
        m_AllDoneNote?.SetActive(done);
    }
}
