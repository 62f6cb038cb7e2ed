using Driftwood.Engine.Core;

namespace Driftwood.Game.Ads;

/// <summary>Hears about rewarded videos that paid out; the game grants nothing for them, it only logs the placement.</summary>
public sealed class AdsListener : Behaviour
{
    public const string NO_REWARD_LOG = "No reward available for placement : ";

    public static AdsListener? Instance;

    static AdsListener() => StaticState.Register(static () => Instance = null);

    public AdsListener() => Instance = this;

    public void OnRewardedFinished(string placement) => Runtime.Log(NO_REWARD_LOG + placement);
}
