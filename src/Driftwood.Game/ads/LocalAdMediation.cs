using Driftwood.Engine.Core;

namespace Driftwood.Game.Ads;

/// <summary>
/// The desktop's ad-mediation layer: nothing reaches a network. Start-up and every load end after
/// a wait in game time, counted on the layer's own clock, which stands still while the
/// application is paused. What a load brings is the kind's choice: a placeholder ad, or a failure.
/// Loads asked for before start-up, or while the same kind is loading, are ignored.
/// </summary>
public abstract class LocalAdMediation : IAdMediation
{
    public const float STARTUP_DELAY = 1.5f;

    private readonly Action m_Tick;
    private Runtime? m_Runtime;
    private double m_Now;
    private double m_StartupDue = double.NaN;
    private double m_InterstitialDue = double.NaN;
    private double m_BannerDue = double.NaN;
    private bool m_InterstitialLoaded;
    private bool m_BannerLoaded;
    private bool m_BannerHidden;

    protected LocalAdMediation() => m_Tick = Tick;

    public event Action? InitializationCompleted;
    public event Action? InterstitialReady;
    public event Action? InterstitialLoadFailed;
    public event Action? InterstitialShowSucceeded;
    public event Action? InterstitialShowFailed;
    public event Action? InterstitialClicked;
    public event Action? InterstitialOpened;
    public event Action? InterstitialClosed;
    public event Action? RewardedVideoOpened;
    // a placeholder view ends at once, so it is never pressed
    public event Action? RewardedVideoClicked { add { } remove { } }
    public event Action? RewardedVideoAvailable;
    public event Action? RewardedVideoClosed;
    public event Action<string>? RewardedVideoRewarded;
    public event Action? BannerLoaded;
    public event Action? BannerLoadFailed;

    public bool IsStarted { get; private set; }
    public bool IsPaused { get; private set; }
    public bool IsShowingInterstitial { get; private set; }
    public bool IsBannerShown => m_BannerLoaded && !m_BannerHidden;
    public int InterstitialLoadRequests { get; private set; }
    public int BannerLoadRequests { get; private set; }
    public int LoadFailures { get; private set; }

    /// <summary>The layer's name on the command line and in the run report.</summary>
    public abstract string Mode { get; }

    /// <summary>Seconds of game time from a load's request to its end.</summary>
    protected abstract float LoadDelay { get; }

    /// <summary>Whether loads bring an ad; otherwise each ends in a failure.</summary>
    protected abstract bool ServesAds { get; }

    // a local layer keeps no personal data, so the privacy choices change nothing here
    public void SetConsent(bool consent) { }

    public void SetMetaData(string key, string value) { }

    public void Init(string appKey, IReadOnlyList<AdUnit> adUnits)
    {
        if (m_Runtime is not null) return;
        m_Runtime = Runtime.Current;
        m_Runtime.AddPhaseHandler(FramePhase.Animation, m_Tick);
        m_StartupDue = m_Now + STARTUP_DELAY;
    }

    public void OnApplicationPause(bool paused)
    {
        IsPaused = paused;
        ShowState();
    }

    public void LoadInterstitial()
    {
        if (!IsStarted || !double.IsNaN(m_InterstitialDue) || m_InterstitialLoaded) return;
        InterstitialLoadRequests++;
        m_InterstitialDue = m_Now + LoadDelay;
    }

    public bool IsInterstitialReady() => m_InterstitialLoaded && !IsShowingInterstitial && !IsPaused;

    public void ShowInterstitial()
    {
        if (!IsInterstitialReady())
        {
            InterstitialShowFailed?.Invoke();
            return;
        }
        m_InterstitialLoaded = false;
        IsShowingInterstitial = true;
        ShowState();
        InterstitialOpened?.Invoke();
        InterstitialShowSucceeded?.Invoke();
    }

    public void LoadBanner(BannerSize size, BannerPosition position)
    {
        if (!IsStarted || !double.IsNaN(m_BannerDue)) return;
        m_BannerHidden = false;
        BannerLoadRequests++;
        m_BannerDue = m_Now + LoadDelay;
        ShowState();
    }

    public void HideBanner()
    {
        m_BannerHidden = true;
        ShowState();
    }

    public bool IsRewardedVideoAvailable() => IsStarted && ServesAds && !IsPaused;

    // the game never offers one, so a placeholder view pays out at once
    public void ShowRewardedVideo(string placementName)
    {
        if (!IsRewardedVideoAvailable()) return;
        RewardedVideoOpened?.Invoke();
        RewardedVideoRewarded?.Invoke(placementName);
        RewardedVideoClosed?.Invoke();
    }

    /// <summary>The player closed the interstitial on screen.</summary>
    public void CloseInterstitial()
    {
        if (!IsShowingInterstitial) return;
        IsShowingInterstitial = false;
        ShowState();
        InterstitialClosed?.Invoke();
    }

    /// <summary>The player pressed the ad itself; a placeholder leads nowhere.</summary>
    public void ClickInterstitial()
    {
        if (IsShowingInterstitial) InterstitialClicked?.Invoke();
    }

    /// <summary>Brings what the player sees in line with the layer's state; called after each change.</summary>
    protected virtual void ShowState() { }

    private void Tick()
    {
        if (IsPaused || m_Runtime is null) return;
        m_Now += m_Runtime.Clock.DeltaTime;
        if (IsDue(ref m_StartupDue)) CompleteStartup();
        if (IsDue(ref m_InterstitialDue)) EndInterstitialLoad();
        if (IsDue(ref m_BannerDue)) EndBannerLoad();
    }

    private bool IsDue(ref double due)
    {
        if (double.IsNaN(due) || m_Now < due) return false;
        due = double.NaN;
        return true;
    }

    private void CompleteStartup()
    {
        IsStarted = true;
        InitializationCompleted?.Invoke();
        if (ServesAds) RewardedVideoAvailable?.Invoke();
    }

    private void EndInterstitialLoad()
    {
        if (ServesAds)
        {
            m_InterstitialLoaded = true;
            InterstitialReady?.Invoke();
            return;
        }
        LoadFailures++;
        InterstitialLoadFailed?.Invoke();
    }

    private void EndBannerLoad()
    {
        if (ServesAds)
        {
            m_BannerLoaded = true;
            ShowState();
            BannerLoaded?.Invoke();
            return;
        }
        LoadFailures++;
        BannerLoadFailed?.Invoke();
    }
}
