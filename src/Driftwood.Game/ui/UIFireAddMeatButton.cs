using Driftwood.Engine.UI;
using Driftwood.Game.Camp;
using Driftwood.Game.Resources;
using Driftwood.Game.Shell;

namespace Driftwood.Game.UI;

// Lays one raw meat from the inventory on the fire; pressable while the inventory holds meat.
public sealed class UIFireAddMeatButton : UIInstance<UIFireAddMeatButton>
{
    public Button? m_Button;

    private readonly Action m_CookMeat, m_Check;
    private Bonfire? m_Bonfire;

    public UIFireAddMeatButton()
    {
        m_CookMeat = CookMeat;
        m_Check = CheckButtonInteractability;
    }

    public void CheckButtonInteractability()
    {
        if (m_Button is not null) m_Button.Interactable = Singleton<InventoryManager>.instance?.CanAfford(1, ResourceType.MEAT) == true;
    }

    public void CookMeat()
    {
        if (Bonfire.Instance is not { } bonfire || !bonfire.PutMeatFromInventory()) return;
        UIClickSound.Play();
    }

    protected override void OnEnabled()
    {
        Instance = this;
        m_Button = GetComponent<Button>();
        UIButtonWiring.Rewire(m_Button, m_CookMeat);
        CheckButtonInteractability();
        InventoryManager.OnResourceAmountChange_updateUI += m_Check;
        m_Bonfire = Bonfire.Instance;
        if (m_Bonfire is not null) m_Bonfire.OnMeatAmmountChanged_UpdateOverlay += m_Check;
    }

    protected override void OnDisabled()
    {
        InventoryManager.OnResourceAmountChange_updateUI -= m_Check;
        if (m_Bonfire is not null) m_Bonfire.OnMeatAmmountChanged_UpdateOverlay -= m_Check;
        m_Bonfire = null;
    }
}
