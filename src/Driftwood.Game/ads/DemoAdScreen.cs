using System.Globalization;
using Driftwood.Engine.Core;
using Driftwood.Engine.Input;
using Driftwood.Engine.UI;
using Driftwood.Game.Art;

namespace Driftwood.Game.Ads;

/// <summary>
/// What the demo ad layer shows: the banner strip along the bottom and the full-screen
/// interstitial card, whose close button comes after a countdown. The game stands still behind
/// the card, so the countdown runs on unscaled time; it stops while the card is hidden by a pause.
/// In a headless run the card closes by itself when its countdown ends.
/// </summary>
public sealed class DemoAdScreen : Behaviour
{
    public const float CLOSE_DELAY = 5f;

    private static readonly DemoAd[] s_Ads =
    [
        new("Cook before you eat", "Lay raw meat on the bonfire. A bigger fire cooks faster, and cooked meat brings your health back.", Icons.Meat),
        new("Sleep it off", "Tired? Sleep in the tent to fill your energy. Every tent upgrade raises how much you can hold.", HudIcons.Bolt),
        new("Quiet island", "Sound and vibration switch on and off in the settings, behind the gear at the top left.", Icons.Gear),
        new("Safe at camp", "Zombies give up the chase at the camp clearing. Lead them home when your health runs low.", HudIcons.Camp),
    ];

    private static readonly string[] s_Countdowns = Enumerable.Range(0, (int)CLOSE_DELAY + 1)
        .Select(static s => string.Create(CultureInfo.InvariantCulture, $"Close in {s}"))
        .ToArray();

    public SceneObject? m_Banner;
    public SceneObject? m_Card;
    public SceneObject? m_CloseButton;
    public TextField? m_Countdown;
    public TextField? m_Title;
    public TextField? m_Body;
    public Image? m_Picture;
    private LocalAdMediation? m_Layer;
    private float m_Remaining;
    private int m_NextAd;
    private bool m_Showing;

    static DemoAdScreen() => StaticState.Register(static () => Instance = null);

    /// <summary>The screen the demo layer draws on; none in a scene built without one.</summary>
    public static DemoAdScreen? Instance { get; private set; }

    public static IReadOnlyList<DemoAd> Ads => s_Ads;

    /// <summary>Whether the card's close button is up, so that the card can be closed.</summary>
    public bool CanClose => m_CloseButton is { ActiveSelf: true };

    /// <summary>Shows what the layer's state asks for; a pause hides the card without ending its showing.</summary>
    public void Follow(LocalAdMediation layer)
    {
        m_Layer = layer;
        m_Banner?.SetActive(layer.IsBannerShown);
        if (layer.IsShowingInterstitial && !m_Showing) Open();
        m_Showing = layer.IsShowingInterstitial;
        m_Card?.SetActive(m_Showing && !layer.IsPaused);
    }

    public void Close() => m_Layer?.CloseInterstitial();

    public void Click() => m_Layer?.ClickInterstitial();

    protected override void OnEnabled() => Instance = this;

    protected override void OnDisabled()
    {
        if (Instance == this) Instance = null;
    }

    protected override void OnFrameUpdate()
    {
        if (m_Card is not { ActiveSelf: true }) return;
        if (CanClose)
        {
            // nobody watches a headless run, so its card closes itself once it may
            if (Runtime.Device.IsHeadless || Input.GetKeyDown(Key.Enter) || Input.GetKeyDown(Key.GamepadB)) Close();
            return;
        }
        m_Remaining -= Clock.UnscaledDeltaTime;
        if (m_Remaining > 0f)
        {
            m_Countdown!.Text = s_Countdowns[(int)MathF.Ceiling(m_Remaining)];
            return;
        }
        m_Countdown!.SceneObject.SetActive(false);
        m_CloseButton!.SetActive(true);
    }

    // a fresh showing: the next ad of the round and the full countdown
    private void Open()
    {
        var ad = s_Ads[m_NextAd];
        m_NextAd = (m_NextAd + 1) % s_Ads.Length;
        m_Title!.Text = ad.Title;
        m_Body!.Text = ad.Body;
        m_Picture!.Sprite = ad.Picture;
        m_Remaining = CLOSE_DELAY;
        m_Countdown!.Text = s_Countdowns[(int)CLOSE_DELAY];
        m_Countdown.SceneObject.SetActive(true);
        m_CloseButton!.SetActive(false);
    }
}
