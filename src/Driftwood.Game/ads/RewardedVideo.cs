using System.Diagnostics.CodeAnalysis;
using Driftwood.Engine.Core;
using Driftwood.Engine.UI;

namespace Driftwood.Game.Ads;

/// <summary>
/// Turns the mediation layer's rewarded-video events into the game's. A view that pays out ends
/// twice: once on the reward and once on the close.
/// </summary>
public sealed class RewardedVideo : Behaviour
{
    public static readonly InterfaceEvent onVideoEnd = new();

    private IAdMediation? m_Ads;

    static RewardedVideo() => StaticState.Register(static () =>
    {
        onVideoEnd.RemoveAllListeners();
        onAdsManagerUpdateRewardedStatus = null;
    });

    [SuppressMessage("Style", "IDE1006", Justification = "the game's established name, used by its callers")]
    public static event Action<bool>? onAdsManagerUpdateRewardedStatus;

    public static void ForceReward(string placementName)
    {
        if (AdsListener.Instance is { IsAlive: true } listener) listener.OnRewardedFinished(placementName);
        onVideoEnd.Invoke();
    }

    public void RewardedVideoAdRewardedEvent(string placementName) => ForceReward(placementName);

    protected override void OnStarted()
    {
        m_Ads = OutsideServices.Ads;
        if (m_Ads is null) return;
        m_Ads.RewardedVideoAvailable += OnAvailable;
        m_Ads.RewardedVideoRewarded += RewardedVideoAdRewardedEvent;
        m_Ads.RewardedVideoClosed += OnClosed;
    }

    protected override void OnDestroyed()
    {
        if (m_Ads is null) return;
        m_Ads.RewardedVideoAvailable -= OnAvailable;
        m_Ads.RewardedVideoRewarded -= RewardedVideoAdRewardedEvent;
        m_Ads.RewardedVideoClosed -= OnClosed;
    }

    private static void OnAvailable() => onAdsManagerUpdateRewardedStatus?.Invoke(true);

    private static void OnClosed() => onVideoEnd.Invoke();
}
