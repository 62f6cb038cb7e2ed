using Driftwood.Engine.Core;
using Driftwood.Engine.Scenes;
using Driftwood.Game.Ads;

namespace Driftwood.Game.Tests.Ads;

public sealed class AdsManagerTests
{
    private const string SHOW = "show interstitial";

    [Theory]
    // a death 10 s after an ad, a sleep 25 s after one with an ad ready or with none loaded,
    // a request 15 s after launch, and the automatic pacing 85 s after an ad
    [InlineData(true, 10f, 20f, true, false)]
    [InlineData(true, 25f, 20f, true, true)]
    [InlineData(true, 25f, 20f, false, false)]
    [InlineData(false, 15f, 20f, true, false)]
    [InlineData(true, 85f, 90f, true, false)]
    public void AnAdShowsOnlyWhenDueAndReadyAndTheCallerGoesOnAtOnceOrWhenItEnds(bool adBefore, float wait, float gap, bool ready, bool shows)
    {
        using var rig = AdsRig.Start();
        if (adBefore) rig.ShowAndCloseAnAdAt(30f);
        var shownBefore = rig.Ads.Count(SHOW);
        rig.Play(wait);

        var calls = 0;
        rig.Ads.InterstitialIsReady = ready;
        rig.Manager.ShowInterstitial(() => calls++, gap);

        Assert.Equal(shows ? 1 : 0, rig.Ads.Count(SHOW) - shownBefore);
        Assert.Equal(shows ? 0 : 1, calls);
        if (!shows) return;
        rig.Ads.Raise(AdEvent.Closed);
        Assert.Equal(1, calls);
    }

    [Fact]
    public void ShowingAnAdStampsTheOneCommonTimeThatEveryRequestCountsFrom()
    {
        using var rig = AdsRig.Start();
        rig.ShowAndCloseAnAdAt(30f);
        var stamp = rig.Manager.LastInterstitialDisplayed;
        rig.Ads.InterstitialIsReady = true;

        rig.Play(AdsManager.AUTOMATIC_DELAY - 1f);
        Assert.Equal(1, rig.Ads.Count(SHOW));
        rig.Play(2f);

        Assert.Equal(2, rig.Ads.Count(SHOW));
        Assert.Equal(2, rig.Manager.InterstitialsShown);
        Assert.InRange(rig.Manager.LastInterstitialDisplayed - stamp, AdsManager.AUTOMATIC_DELAY, AdsManager.AUTOMATIC_DELAY + AdsRig.FRAME * 2);
    }

    [Fact]
    public void OfTwoRequestsBeforeTheAdClosesOnlyTheSecondCallBackRunsOnTheClose()
    {
        using var rig = AdsRig.Start();
        rig.Play(30f);
        var first = 0;
        var second = 0;
        rig.Ads.InterstitialIsReady = true;
        rig.Manager.ShowInterstitial(() => first++, 20f);
        rig.Ads.InterstitialIsReady = false;
        rig.Play(1f);
        rig.Manager.ShowInterstitial(() => second++, 0f);
        Assert.Equal((0, 1), (first, second));

        rig.Ads.Raise(AdEvent.Closed);

        // the second ran when it showed nothing, and a call-back runs once
        Assert.Equal((0, 1), (first, second));
    }

    // without a running ad, later load failures of the layer (offline, every few seconds) must
    // not run the last call-back again: it would free a player whom a panel has locked since
    [Fact]
    public void ACallBackRunAtOnceIsNotRunAgainByALaterFailure()
    {
        using var rig = AdsRig.Start();
        rig.Play(30f);
        var calls = 0;
        rig.Ads.InterstitialIsReady = false;
        rig.Manager.ShowInterstitial(() => calls++, 20f);

        rig.Ads.Raise(AdEvent.LoadFailed);
        rig.Ads.Raise(AdEvent.ShowFailed);

        Assert.Equal(1, calls);
    }

    [Fact]
    public void BeforeTheLayerHasStartedNothingLoadsAndTheManagerIsNotReady()
    {
        using var rig = AdsRig.Start();
        rig.Play(30f);
        Assert.False(rig.Manager.isReady);
        Assert.DoesNotContain(rig.Ads.Calls, c => c.StartsWith("load", StringComparison.Ordinal));

        rig.Ads.CompleteInitialization();

        Assert.True(rig.Manager.isReady);
        Assert.Equal(["load interstitial", "load banner Smart Bottom"], rig.Ads.Calls.Where(c => c.StartsWith("load", StringComparison.Ordinal)));
    }

    [Fact]
    public void ABannerThatFailsThreeTimesIsAskedForThreeTimesEachTwentySecondsAfterItsFailure()
    {
        using var rig = AdsRig.Start();
        rig.Ads.CompleteInitialization();
        var failures = new List<double>();
        foreach (var pause in new[] { 3f, 2f, 7f })
        {
            rig.Play(pause);
            failures.Add(rig.Now);
            rig.Ads.FailBannerLoad();
            rig.Play(Banner.RETRY_DELAY - 1f);
            Assert.Equal(failures.Count, rig.Ads.BannerLoadTimes.Count);
            rig.Play(1.5f);
        }

        var retries = rig.Ads.BannerLoadTimes.Skip(1).ToArray();
        Assert.Equal(3, retries.Length);
        for (var i = 0; i < retries.Length; i++)
            Assert.InRange(retries[i] - failures[i], Banner.RETRY_DELAY, Banner.RETRY_DELAY + AdsRig.FRAME * 1.5);
        Assert.Equal(4, rig.Ads.Count("load banner Smart Bottom"));
    }

    [Fact]
    public void TheFirstManagerSurvivesSceneLoadsAndASecondOneRemovesItsOwnObject()
    {
        using var rig = AdsRig.Start();
        var first = rig.Manager;
        SceneObject? second = null;
        rig.Game.Scenes.Register(new SceneDefinition(AdsRig.SCENE + 1, "Second", _ =>
        {
            second = SceneObject.Create("Second");
            second.AddComponent<AdsManager>();
        }));

        rig.Game.Scenes.Load(AdsRig.SCENE + 1);
        rig.Game.Scenes.UnloadAsync(AdsRig.SCENE);
        rig.Game.Tick(2, AdsRig.FRAME);

        Assert.False(second!.IsAlive);
        Assert.Same(first, AdsManager.instance);
        Assert.Contains(first.SceneObject, rig.Game.Scenes.Survivors.GetRootObjects());
    }

    [Fact]
    public void HidingTheBannerAsksTheLayer()
    {
        using var rig = AdsRig.Start();
        rig.Manager.HideBanner();
        Assert.Equal(1, rig.Ads.Count("hide banner"));
    }
}
