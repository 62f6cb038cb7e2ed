using Driftwood.Engine.Core;
using Driftwood.Engine.UI;

namespace Driftwood.Game.Ads;

/// <summary>
/// Turns the mediation layer's interstitial events into the game's: the finished event is where
/// the caller of an interstitial carries on, and after every end or failure the next ad is asked
/// for. It listens once per enable and lets go when disabled, so a disable and enable never
/// doubles a handler.
/// </summary>
public sealed class InterstitialVideo : Behaviour
{
    public static readonly InterfaceEvent onInterstitialAdReady = new();
    public static readonly InterfaceEvent onIntersitialFinished = new();
    public static readonly InterfaceEvent onIntersitialFinished_LoadOtherAd = new();

    private IAdMediation? m_Ads;
    private Action? m_LoadNext;

    static InterstitialVideo() => StaticState.Register(static () =>
    {
        onInterstitialAdReady.RemoveAllListeners();
        onIntersitialFinished.RemoveAllListeners();
        onIntersitialFinished_LoadOtherAd.RemoveAllListeners();
    });

    protected override void OnEnabled()
    {
        m_Ads = OutsideServices.Ads;
        if (m_Ads is null) return;
        m_Ads.InterstitialReady += OnReady;
        m_Ads.InterstitialLoadFailed += OnEnded;
        m_Ads.InterstitialShowSucceeded += OnShowSucceeded;
        m_Ads.InterstitialShowFailed += OnEnded;
        m_Ads.InterstitialClosed += OnEnded;
        m_LoadNext = m_Ads.LoadInterstitial;
        onIntersitialFinished_LoadOtherAd.AddListener(m_LoadNext);
    }

    protected override void OnDisabled()
    {
        if (m_Ads is null) return;
        m_Ads.InterstitialReady -= OnReady;
        m_Ads.InterstitialLoadFailed -= OnEnded;
        m_Ads.InterstitialShowSucceeded -= OnShowSucceeded;
        m_Ads.InterstitialShowFailed -= OnEnded;
        m_Ads.InterstitialClosed -= OnEnded;
        onIntersitialFinished_LoadOtherAd.RemoveListener(m_LoadNext!);
        m_Ads = null;
        m_LoadNext = null;
    }

    private static void OnReady() => onInterstitialAdReady.Invoke();

    // the next ad loads while this one is on screen
    private static void OnShowSucceeded() => onIntersitialFinished_LoadOtherAd.Invoke();

    // closed, or failed to load or to show: the caller goes on and the next ad is asked for at once
    private static void OnEnded()
    {
        onIntersitialFinished.Invoke();
        onIntersitialFinished_LoadOtherAd.Invoke();
    }
}
