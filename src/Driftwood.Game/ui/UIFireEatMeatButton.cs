using System.Globalization;
using Driftwood.Engine.UI;
using Driftwood.Game.Camp;

namespace Driftwood.Game.UI;

// Eats one cooked meat, with the count of those waiting on the fire. It shows only while one
// waits; it keeps listening to the fire while hidden, so that the next cooked piece brings it back.
public sealed class UIFireEatMeatButton : UIInstance<UIFireEatMeatButton>
{
    public Button? m_Button;
    public TextField? m_CounterText;

    private readonly Action m_Eat, m_Update;
    private Bonfire? m_Bonfire, m_Followed;

    public UIFireEatMeatButton()
    {
        m_Eat = Eat;
        m_Update = UpdateButton;
    }

    public void UpdateButton()
    {
        Follow(Bonfire.Instance);
        var cooked = m_Followed?.CookedMeat ?? 0;
        if (m_Button is not null) m_Button.Interactable = cooked > 0;
        if (m_CounterText is not null) m_CounterText.Text = cooked.ToString("0", CultureInfo.InvariantCulture);
        SceneObject.SetActive(cooked > 0);
    }

    protected override void OnEnabled()
    {
        Instance = this;
        m_Bonfire = Bonfire.Instance;
        m_Button = GetComponent<Button>();
        UIButtonWiring.Rewire(m_Button, m_Eat);
        UpdateButton();
    }

    protected override void OnDestroyed() => Follow(null);

    // the fire standing now; a fire built after the button, or again after a restart, replaces the old one
    private void Follow(Bonfire? bonfire)
    {
        if (ReferenceEquals(bonfire, m_Followed)) return;
        if (m_Followed is not null) m_Followed.OnMeatAmmountChanged_UpdateOverlay -= m_Update;
        m_Followed = bonfire;
        if (bonfire is not null) bonfire.OnMeatAmmountChanged_UpdateOverlay += m_Update;
    }

    // the fire that stood when the button was enabled
    private void Eat()
    {
        if (m_Bonfire is not { IsAlive: true } bonfire) return;
        bonfire.ConsumeCookedMeat();
        UIClickSound.Play();
    }
}
