using Driftwood.Engine.UI;
using Driftwood.Game.Ads;
using Driftwood.Game.Tests.UI;

namespace Driftwood.Game.Tests.Ads;

public sealed class DemoAdMediationTests
{
    private static DemoAdMediation Layer(AdsRig rig) => (DemoAdMediation)rig.Layer;

    private static DemoAdScreen Screen => DemoAdScreen.Instance!;

    // started, banner up and a first interstitial loaded
    private static AdsRig Loaded(bool headless = false)
    {
        var rig = AdsRig.Start(new DemoAdMediation(), headless);
        rig.Play(LocalAdMediation.STARTUP_DELAY + DemoAdMediation.LOAD_DELAY + 0.2f);
        return rig;
    }

    [Fact]
    public void StartUpCompletesAfterAShortWaitAndThenTheBannerAndAnAdLoad()
    {
        using var rig = AdsRig.Start(new DemoAdMediation());
        rig.Play(LocalAdMediation.STARTUP_DELAY - 0.2f);
        Assert.False(rig.Manager.isReady);

        rig.Play(0.4f);
        Assert.True(rig.Manager.isReady);
        Assert.True(AdsManager.IsRewardedReady());
        Assert.False(Layer(rig).IsInterstitialReady());

        rig.Play(DemoAdMediation.LOAD_DELAY);
        Assert.True(Layer(rig).IsInterstitialReady());
        Assert.True(Layer(rig).IsBannerShown);
        Assert.True(Screen.m_Banner!.ActiveInHierarchy);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheCardHoldsTheGameUntilItsCloseButtonComesAndIsPressed(bool byKey)
    {
        using var rig = Loaded();
        rig.Play(25f - (float)rig.Now);
        var continued = 0;

        rig.Manager.ShowInterstitial(() => continued++, AdsManager.DEATH_AND_SLEEP_DELAY);
        var screen = Screen;
        Assert.True(screen.m_Card!.ActiveInHierarchy);
        Assert.Equal(0f, rig.Game.Runtime.Clock.TimeScale);
        Assert.Equal("Close in 5", screen.m_Countdown!.Text);

        rig.Play(DemoAdScreen.CLOSE_DELAY - 0.5f);
        Assert.False(screen.CanClose);
        Assert.Equal(25.0, rig.Now, 3);
        rig.Play(1f);
        Assert.True(screen.CanClose);
        Assert.Equal(0, continued);

        if (byKey) HudProbe.PressKey(rig.Game, "Enter");
        else HudProbe.Tap(rig.Game, screen.m_CloseButton!);

        Assert.Equal(1, continued);
        Assert.False(screen.m_Card.ActiveInHierarchy);
        Assert.Equal(1f, rig.Game.Runtime.Clock.TimeScale);
        rig.Play(DemoAdMediation.LOAD_DELAY + 0.2f);
        Assert.True(Layer(rig).IsInterstitialReady());
        Assert.Equal(2, Layer(rig).InterstitialLoadRequests);
    }

    [Fact]
    public void InAHeadlessRunTheCardClosesItselfWhenItsCountdownEnds()
    {
        using var rig = Loaded(headless: true);
        rig.Play(25f - (float)rig.Now);
        var continued = 0;

        rig.Manager.ShowInterstitial(() => continued++, AdsManager.DEATH_AND_SLEEP_DELAY);
        rig.Play(DemoAdScreen.CLOSE_DELAY - 0.5f);
        Assert.Equal(0, continued);
        rig.Play(1f);

        Assert.Equal(1, continued);
        Assert.False(Layer(rig).IsShowingInterstitial);
        Assert.Equal(1f, rig.Game.Runtime.Clock.TimeScale);
    }

    [Fact]
    public void EachShowingBringsTheNextAdOfTheRound()
    {
        using var rig = Loaded();
        var titles = new List<string>();
        for (var i = 0; i <= DemoAdScreen.Ads.Count; i++)
        {
            rig.Play(AdsManager.DEATH_AND_SLEEP_DELAY + DemoAdMediation.LOAD_DELAY);
            rig.Manager.ShowInterstitial(null, AdsManager.DEATH_AND_SLEEP_DELAY);
            titles.Add(Screen.m_Title!.Text);
            Layer(rig).CloseInterstitial();
        }

        Assert.Equal(DemoAdScreen.Ads.Select(ad => ad.Title).Append(DemoAdScreen.Ads[0].Title), titles);
    }

    [Fact]
    public void APauseHidesTheCardAndHoldsItsCountdownAndTheLayersLoads()
    {
        using var rig = Loaded();
        rig.Play(25f - (float)rig.Now);
        rig.Manager.ShowInterstitial(null, AdsManager.DEATH_AND_SLEEP_DELAY);
        var screen = Screen;
        rig.Play(2f);

        rig.Game.Runtime.SetPaused(true);
        rig.Play(10f);
        Assert.False(screen.m_Card!.ActiveInHierarchy);
        Assert.False(Layer(rig).IsInterstitialReady());

        rig.Game.Runtime.SetPaused(false);
        rig.Play(0.1f);
        Assert.True(screen.m_Card.ActiveInHierarchy);
        Assert.False(screen.CanClose);
        rig.Play(DemoAdScreen.CLOSE_DELAY - 2f);
        Assert.True(screen.CanClose);
    }

    [Fact]
    public void ThePressesOnTheAdItselfAreClicksThatLeadNowhere()
    {
        using var rig = Loaded();
        rig.Play(25f - (float)rig.Now);
        var clicks = 0;
        Layer(rig).InterstitialClicked += () => clicks++;
        rig.Manager.ShowInterstitial(null, AdsManager.DEATH_AND_SLEEP_DELAY);

        HudProbe.Tap(rig.Game, Screen.m_Title!.SceneObject);

        Assert.Equal(1, clicks);
        Assert.True(Layer(rig).IsShowingInterstitial);
    }

    [Fact]
    public void AHiddenBannerStaysHiddenUntilItIsLoadedAgain()
    {
        using var rig = Loaded();
        var banner = Screen.m_Banner!;

        rig.Manager.HideBanner();
        Assert.False(banner.ActiveSelf);

        Layer(rig).LoadBanner(BannerSize.Smart, BannerPosition.Bottom);
        rig.Play(DemoAdMediation.LOAD_DELAY + 0.2f);
        Assert.True(banner.ActiveSelf);
    }
}
