using Driftwood.Engine.Core;
using Driftwood.Engine.UI;
using Driftwood.Game.Ads;
using Driftwood.Game.Player;
using Driftwood.Game.Resources;
using Driftwood.Game.Shell;

namespace Driftwood.Game.UI;

// Heals the player fully and uses up a medkit. It sits inside the medkit counter, which hides
// itself at 0, so it shows only while a medkit is held; it does not check that itself.
public sealed class UIMedkitButton : Behaviour
{
    public Button? m_Button;

    public void HealPlayer()
    {
        PlayerManager.Instance?.Heal();
        Haptics.Light();
        Singleton<InventoryManager>.instance?.ConsumeResource(1, ResourceType.MEDKIT);
    }

    protected override void OnEnabled()
    {
        m_Button = GetComponent<Button>();
        if (m_Button is null) return;
        m_Button.OnClick.RemoveAllListeners();
        m_Button.OnClick.AddListener(HealPlayer);
        m_Button.OnClick.AddListener(UIClickSound.Play);
    }
}
