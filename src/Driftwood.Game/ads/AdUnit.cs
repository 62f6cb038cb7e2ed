namespace Driftwood.Game.Ads;

/// <summary>The kinds of ad the mediation layer is started with.</summary>
public enum AdUnit
{
    RewardedVideo,
    Interstitial,
    Offerwall,
    Banner,
}
