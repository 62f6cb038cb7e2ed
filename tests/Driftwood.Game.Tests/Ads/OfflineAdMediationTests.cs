using Driftwood.Game.Ads;
using Driftwood.Game.Player;

namespace Driftwood.Game.Tests.Ads;

public sealed class OfflineAdMediationTests
{
    [Fact]
    public void EveryLoadFailsAfterTheTimeoutInterstitialsAreAskedForAgainAtOnceAndTheBannerAfterTwentySeconds()
    {
        var layer = new OfflineAdMediation();
        using var rig = AdsRig.Start(layer);
        rig.Play(LocalAdMediation.STARTUP_DELAY + 0.1f);
        Assert.True(rig.Manager.isReady);
        Assert.False(AdsManager.IsRewardedReady());
        Assert.Equal((1, 1, 0), (layer.InterstitialLoadRequests, layer.BannerLoadRequests, layer.LoadFailures));

        rig.Play(OfflineAdMediation.NETWORK_TIMEOUT);
        Assert.Equal((2, 1, 2), (layer.InterstitialLoadRequests, layer.BannerLoadRequests, layer.LoadFailures));

        rig.Play(Banner.RETRY_DELAY);
        Assert.Equal((6, 2, 6), (layer.InterstitialLoadRequests, layer.BannerLoadRequests, layer.LoadFailures));
        Assert.False(layer.IsBannerShown);
    }

    [Fact]
    public void WithoutANetworkTheIslandPlaysOnWithoutAnAdAndSleepGivesControlBackAtOnce()
    {
        using var game = new GameFixture();
        var layer = new OfflineAdMediation();
        OutsideServices.Ads = layer;
        game.BootIntoIsland();
        game.TickSeconds(AdsManager.AUTOMATIC_DELAY + 10f, 0.1f);

        PlayerManager.Instance!.Sleep(null);
        game.TickSeconds(PlayerManager.SLEEP_COVER_TIME + PlayerManager.SLEEP_WAKE_TIME + 0.2f, 0.1f);

        Assert.Equal(PlayerGamePhase.NORMAL, PlayerManager.Instance.gamePhase);
        Assert.Equal(0, AdsManager.instance!.InterstitialsShown);
        Assert.False(layer.IsShowingInterstitial);
        Assert.InRange(layer.LoadFailures, 20, 30);
        Assert.Equal(1f, game.Runtime.Clock.TimeScale);
    }
}
