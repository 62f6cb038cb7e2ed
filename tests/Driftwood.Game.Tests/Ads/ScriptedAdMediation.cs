using System.Globalization;
using Driftwood.Engine.Core;
using Driftwood.Game.Ads;

namespace Driftwood.Game.Tests.Ads;

// An ad layer and analytics service that only record what the game asks of them, each call with
// the game time it came at, and raise their events when a case says so.
internal sealed class ScriptedAdMediation : IAdMediation, IAnalytics
{
    private Action? m_InitializationCompleted;

    public List<string> Calls { get; } = new();
    public List<double> BannerLoadTimes { get; } = new();
    public bool InterstitialIsReady { get; set; }
    public bool RewardedIsAvailable { get; set; }

    public int Count(string call) => Calls.Count(c => c == call);

    public event Action? InitializationCompleted
    {
        add
        {
            Calls.Add("listen for start-up");
            m_InitializationCompleted += value;
        }
        remove => m_InitializationCompleted -= value;
    }

    public event Action? InterstitialReady;
    public event Action? InterstitialLoadFailed;
    public event Action? InterstitialShowSucceeded;
    public event Action? InterstitialShowFailed;
    public event Action? InterstitialClicked;
    public event Action? InterstitialOpened;
    public event Action? InterstitialClosed;
    // the game hears none of these three
    public event Action? RewardedVideoOpened { add { } remove { } }
    public event Action? RewardedVideoClicked { add { } remove { } }
    public event Action? BannerLoaded { add { } remove { } }
    public event Action? RewardedVideoAvailable;
    public event Action? RewardedVideoClosed;
    public event Action<string>? RewardedVideoRewarded;
    public event Action? BannerLoadFailed;

    public void Initialize() => Calls.Add("analytics start");
    public void SetConsent(bool consent) => Calls.Add($"consent {consent}");
    public void SetMetaData(string key, string value) => Calls.Add($"metadata {key}={value}");
    public void Init(string appKey, IReadOnlyList<AdUnit> adUnits) => Calls.Add($"start {appKey} {string.Join(",", adUnits)}");
    public void OnApplicationPause(bool paused) => Calls.Add($"pause {paused}");
    public void LoadInterstitial() => Calls.Add("load interstitial");
    public bool IsInterstitialReady() => InterstitialIsReady;
    public void ShowInterstitial() => Calls.Add("show interstitial");
    public void HideBanner() => Calls.Add("hide banner");
    public bool IsRewardedVideoAvailable() => RewardedIsAvailable;
    public void ShowRewardedVideo(string placementName) => Calls.Add($"show rewarded {placementName}");

    public void LoadBanner(BannerSize size, BannerPosition position)
    {
        Calls.Add($"load banner {size} {position}");
        BannerLoadTimes.Add(Runtime.Current.Clock.Time);
    }

    public void CompleteInitialization() => m_InitializationCompleted?.Invoke();
    public void FailBannerLoad() => BannerLoadFailed?.Invoke();
    public void MakeRewardedAvailable() => RewardedVideoAvailable?.Invoke();
    public void Reward(string placement) => RewardedVideoRewarded?.Invoke(placement);
    public void CloseRewarded() => RewardedVideoClosed?.Invoke();

    public void Raise(AdEvent adEvent)
    {
        var handlers = adEvent switch
        {
            AdEvent.Ready => InterstitialReady,
            AdEvent.LoadFailed => InterstitialLoadFailed,
            AdEvent.ShowSucceeded => InterstitialShowSucceeded,
            AdEvent.ShowFailed => InterstitialShowFailed,
            AdEvent.Clicked => InterstitialClicked,
            AdEvent.Opened => InterstitialOpened,
            _ => InterstitialClosed,
        };
        handlers?.Invoke();
    }

    public override string ToString() => string.Join("; ", Calls.Select((c, i) => i.ToString(CultureInfo.InvariantCulture) + ": " + c));
}
