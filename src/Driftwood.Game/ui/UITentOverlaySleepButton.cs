using Driftwood.Engine.UI;
using Driftwood.Game.Player;

namespace Driftwood.Game.UI;

// Puts the player to sleep; greyed until the sleep has restored her energy, so one sleep takes one press.
public sealed class UITentOverlaySleepButton : UIInstance<UITentOverlaySleepButton>
{
    public Button? m_Button;

    private readonly Action m_Sleep, m_Awake;

    public UITentOverlaySleepButton()
    {
        m_Sleep = Sleep;
        m_Awake = Awake;
    }

    public void Sleep()
    {
        if (PlayerManager.Instance is not { IsAlive: true } player) return;
        if (m_Button is not null) m_Button.Interactable = false;
        UIClickSound.Play();
        player.Sleep(m_Awake);
    }

    protected override void OnEnabled()
    {
        Instance = this;
        m_Button = GetComponent<Button>();
        UIButtonWiring.Rewire(m_Button, m_Sleep);
    }

    private void Awake()
    {
        if (m_Button is not null) m_Button.Interactable = true;
    }
}
