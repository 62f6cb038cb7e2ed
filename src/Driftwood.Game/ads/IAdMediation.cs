namespace Driftwood.Game.Ads;

/// <summary>
/// The ad-mediation layer as the game uses it: configuration and start-up, then interstitial,
/// banner and rewarded-video requests. Start-up and loads complete later; every event arrives on
/// the main thread, inside a frame.
/// </summary>
public interface IAdMediation
{
    event Action? InitializationCompleted;

    event Action? InterstitialReady;
    event Action? InterstitialLoadFailed;
    event Action? InterstitialShowSucceeded;
    event Action? InterstitialShowFailed;
    event Action? InterstitialClicked;
    event Action? InterstitialOpened;
    event Action? InterstitialClosed;

    event Action? RewardedVideoOpened;
    event Action? RewardedVideoClicked;
    event Action? RewardedVideoAvailable;
    event Action? RewardedVideoClosed;

    /// <summary>A rewarded video paid out, for the placement it was shown for.</summary>
    event Action<string>? RewardedVideoRewarded;

    event Action? BannerLoaded;
    event Action? BannerLoadFailed;

    void SetConsent(bool consent);

    void SetMetaData(string key, string value);

    /// <summary>Starts the layer; <see cref="InitializationCompleted"/> reports when ads may be loaded.</summary>
    void Init(string appKey, IReadOnlyList<AdUnit> adUnits);

    /// <summary>The application went to the background (true) or came back: the layer holds its timers and media meanwhile.</summary>
    void OnApplicationPause(bool paused);

    void LoadInterstitial();

    bool IsInterstitialReady();

    void ShowInterstitial();

    void LoadBanner(BannerSize size, BannerPosition position);

    void HideBanner();

    bool IsRewardedVideoAvailable();

    void ShowRewardedVideo(string placementName);
}
