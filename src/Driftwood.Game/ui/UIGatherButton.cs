using Driftwood.Engine.UI;
using Driftwood.Game.Player;

namespace Driftwood.Game.UI;

// The action button of the gathering point the player stands in. A press runs the point's
// action, spends energy and hides the button; it can be pressed only while the player has
// energy left, which it checks every frame while shown.
public sealed class UIGatherButton : UIShowable<UIGatherButton>
{
    public const float GATHER_ENERGY_COST = 3f;

    public Button? m_ActionButton;

    // made with the button, so that showing it allocates nothing
    private readonly Action m_Hide, m_SpendEnergy, m_PlayClick;

    public UIGatherButton()
    {
        m_Hide = Hide;
        m_SpendEnergy = SpendEnergy;
        m_PlayClick = UIClickSound.Play;
    }

    private Button? ActionButton => m_ActionButton ??= GetComponent<Button>();

    public void Show(Action onClick)
    {
        Show();
        if (ActionButton is not { } button) return;
        var press = button.OnClick;
        press.RemoveAllListeners();
        press.AddListener(onClick);
        press.AddListener(m_SpendEnergy);
        press.AddListener(m_Hide);
        press.AddListener(m_PlayClick);
        FollowEnergy(button);
    }

    public override void Hide()
    {
        ActionButton?.OnClick.RemoveAllListeners();
        base.Hide();
    }

    protected override void OnEnabled() => Instance = this;

    protected override void OnFrameUpdate()
    {
        if (ActionButton is { } button) FollowEnergy(button);
    }

    private static void FollowEnergy(Button button) => button.Interactable = PlayerManager.Instance is { Energy: > 0f };

    private static void SpendEnergy() => PlayerManager.Instance?.ConsumeEnergy(GATHER_ENERGY_COST);
}
