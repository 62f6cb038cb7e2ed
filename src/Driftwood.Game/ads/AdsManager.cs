using Driftwood.Game.Shell;

namespace Driftwood.Game.Ads;

/// <summary>
/// Paces the interstitials: one every 90 s of play, and after a death or a sleep when 20 s have
/// passed since the last, all measured from one common time stamp. Whoever asks for one goes on
/// through its call-back: at once when none shows, else when the ad ends.
/// </summary>
public sealed class AdsManager : Singleton<AdsManager>
{
    public const float AUTOMATIC_DELAY = 90f;
    public const float DEATH_AND_SLEEP_DELAY = 20f;

    private static readonly Action s_Nothing = static () => { };

    public bool isReady;

    private float m_LastInterstitialDisplayed;

    /// <summary>Game time at which the last interstitial showed; 0 before the first.</summary>
    public float LastInterstitialDisplayed => m_LastInterstitialDisplayed;

    /// <summary>Interstitials shown in this run.</summary>
    public int InterstitialsShown { get; private set; }

    protected override void OnCreated()
    {
        SingletonAwake(this);
        if (instance == this) Runtime.Scenes.MarkSurvivesSceneLoads(SceneObject);
    }

    protected override void OnFrameUpdate() => ShowInterstitial(s_Nothing, AUTOMATIC_DELAY);

    /// <summary>The mediation layer has started: the first interstitial and the bottom banner load.</summary>
    public void Initialize()
    {
        var ads = OutsideServices.Ads;
        ads?.LoadInterstitial();
        ads?.LoadBanner(BannerSize.Smart, BannerPosition.Bottom);
        isReady = true;
    }

    public void ShowInterstitial(Action? callback, float minimumDelayFromLastInter)
    {
        if (Clock.Time <= m_LastInterstitialDisplayed + minimumDelayFromLastInter)
        {
            callback?.Invoke();
            return;
        }
        // a request with a call-back replaces any earlier request's call-back
        if (callback is not null)
        {
            InterstitialVideo.onIntersitialFinished.RemoveAllListeners();
            InterstitialVideo.onIntersitialFinished.AddListener(callback);
        }
        if (OutsideServices.Ads is { } ads && ads.IsInterstitialReady())
        {
            m_LastInterstitialDisplayed = (float)Clock.Time;
            InterstitialsShown++;
            ads.ShowInterstitial();
        }
        else
        {
            // run now and only now: left registered, a later failure event would run it again
            if (callback is not null) InterstitialVideo.onIntersitialFinished.RemoveListener(callback);
            callback?.Invoke();
        }
    }

    public void ShowInterstitialOnDeath() => ShowInterstitial(s_Nothing, DEATH_AND_SLEEP_DELAY);

    public static bool IsRewardedReady() =>
        instance is { isReady: true } && OutsideServices.Ads is { } ads && ads.IsRewardedVideoAvailable();

    public static bool HasRewardedReady() => true;

    public void ShowRewarded(string placementName, Action? callback)
    {
        if (callback is not null) RewardedVideo.onVideoEnd.AddListener(callback);
        if (OutsideServices.Ads is { } ads && ads.IsRewardedVideoAvailable()) ads.ShowRewardedVideo(placementName);
    }

    public void HideBanner() => OutsideServices.Ads?.HideBanner();
}
