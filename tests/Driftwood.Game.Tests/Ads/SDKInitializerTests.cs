using Driftwood.Game.Ads;

namespace Driftwood.Game.Tests.Ads;

public sealed class SDKInitializerTests
{
    [Fact]
    public void StartUpRunsAnalyticsFirstThenSetsThePrivacyChoicesBeforeStartingTheLayer()
    {
        using var rig = AdsRig.Start();

        Assert.Equal(
            ["analytics start", "listen for start-up", "consent False", "metadata do_not_sell=true", "start 7e2f0b4a6 RewardedVideo,Interstitial,Offerwall,Banner"],
            rig.Ads.Calls);
    }

    [Fact]
    public void ApplicationPauseAndResumeAreHandedToTheLayerOncePerChange()
    {
        using var rig = AdsRig.Start();
        var runtime = rig.Game.Runtime;

        runtime.SetPaused(true);
        rig.Game.Tick(2, AdsRig.FRAME);
        runtime.SetPaused(false);
        rig.Game.Tick(2, AdsRig.FRAME);

        Assert.Equal(["pause True", "pause False"], rig.Ads.Calls.Where(c => c.StartsWith("pause", StringComparison.Ordinal)));
    }

    [Fact]
    public void WithoutAnAdLayerStartUpStillStartsAnalyticsAndSkipsTheRest()
    {
        var analytics = new ScriptedAdMediation();
        using var game = new GameFixture();
        OutsideServices.Analytics = analytics;
        game.BootIntoIsland();

        Assert.Equal(["analytics start"], analytics.Calls);
        Assert.False(AdsManager.instance!.isReady);
    }
}
