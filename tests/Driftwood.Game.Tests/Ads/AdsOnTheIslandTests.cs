using Driftwood.Game.Ads;
using Driftwood.Game.Player;
using Driftwood.Game.Resources;
using Driftwood.Game.Shell;
using Driftwood.Game.UI;

namespace Driftwood.Game.Tests.Ads;

// The ad calls of sleep and death, and the pause hand-off, on the real island with a scripted layer.
public sealed class AdsOnTheIslandTests
{
    private const string SHOW = "show interstitial";
    private const float FRAME = 0.05f;

    private static PlayerManager Player => PlayerManager.Instance!;

    private static (GameFixture Game, ScriptedAdMediation Ads) OnTheIsland()
    {
        var game = new GameFixture();
        var ads = new ScriptedAdMediation();
        OutsideServices.Ads = ads;
        game.BootIntoIsland();
        ads.CompleteInitialization();
        return (game, ads);
    }

    // plays to 30 s of game time and shows an ad there, closed at once
    private static void ShowAnAdAtThirtySeconds(GameFixture game, ScriptedAdMediation ads)
    {
        game.TickSeconds(30f - (float)game.Runtime.Clock.Time, FRAME);
        ads.InterstitialIsReady = true;
        AdsManager.instance!.ShowInterstitial(null, AdsManager.DEATH_AND_SLEEP_DELAY);
        ads.InterstitialIsReady = false;
        ads.Raise(AdEvent.Closed);
    }

    // the demo layer on the island, past the gap after launch, woken from a sleep onto its card
    private static GameFixture SleptIntoADemoCard()
    {
        var game = new GameFixture();
        OutsideServices.Ads = new DemoAdMediation();
        game.BootIntoIsland();
        game.TickSeconds(AdsManager.DEATH_AND_SLEEP_DELAY + 1f, FRAME);
        Player.Sleep(null);
        game.TickSeconds(PlayerManager.SLEEP_COVER_TIME + PlayerManager.SLEEP_WAKE_TIME + 0.2f, FRAME);
        return game;
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void SleepingTwentyFiveSecondsAfterAnAdShowsOneIfReadyAndControlComesBackWhenItEnds(bool ready, bool shows)
    {
        var (game, ads) = OnTheIsland();
        using var _ = game;
        ShowAnAdAtThirtySeconds(game, ads);
        game.TickSeconds(25f, FRAME);
        ads.InterstitialIsReady = ready;

        Player.Sleep(null);
        game.TickSeconds(PlayerManager.SLEEP_COVER_TIME + PlayerManager.SLEEP_WAKE_TIME + 0.2f, FRAME);

        Assert.Equal(shows ? 2 : 1, ads.Count(SHOW));
        Assert.Equal(shows ? PlayerGamePhase.LOCKED : PlayerGamePhase.NORMAL, Player.gamePhase);
        ads.Raise(AdEvent.Closed);
        Assert.Equal(PlayerGamePhase.NORMAL, Player.gamePhase);
    }

    [Fact]
    public void DyingTenSecondsAfterAnAdShowsNoneAndTheRevivalRunsAsUsual()
    {
        var (game, ads) = OnTheIsland();
        using var _ = game;
        ShowAnAdAtThirtySeconds(game, ads);
        game.TickSeconds(10f, FRAME);
        ads.InterstitialIsReady = true;

        Player.playerStats!.Health = 0f;
        game.TickUntil(() => !Player.m_hasDied, maxFrames: 400);
        game.TickSeconds(PlayerDeathManager.REVIVED_LOCK_TIME + 0.2f, FRAME);

        Assert.Equal(1, ads.Count(SHOW));
        Assert.Equal(PlayerGamePhase.NORMAL, Player.gamePhase);
    }

    [Fact]
    public void DyingLongAfterAnAdShowsOne()
    {
        var (game, ads) = OnTheIsland();
        using var _ = game;
        ShowAnAdAtThirtySeconds(game, ads);
        game.TickSeconds(21f, FRAME);
        ads.InterstitialIsReady = true;

        Player.playerStats!.Health = 0f;

        Assert.Equal(2, ads.Count(SHOW));
    }

    [Fact]
    public void WithTheDemoLayerASleepEndsOnTheCardAndItsCloseButtonGivesControlBack()
    {
        using var game = SleptIntoADemoCard();
        var screen = DemoAdScreen.Instance!;
        Assert.True(screen.m_Card!.ActiveInHierarchy);
        Assert.Equal((PlayerGamePhase.LOCKED, 0f), (Player.gamePhase, game.Runtime.Clock.TimeScale));

        game.TickSeconds(DemoAdScreen.CLOSE_DELAY + 0.1f, FRAME);
        UI.HudProbe.Tap(game, screen.m_CloseButton!);

        Assert.False(screen.m_Card.ActiveInHierarchy);
        Assert.Equal((PlayerGamePhase.NORMAL, 1f), (Player.gamePhase, game.Runtime.Clock.TimeScale));
        Assert.Equal(1, AdsManager.instance!.InterstitialsShown);
    }

    [Fact]
    public void TheHudBehindADemoCardTakesNoKey()
    {
        using var game = SleptIntoADemoCard();
        Assert.True(DemoAdScreen.Instance!.m_Card!.ActiveInHierarchy);
        var inventory = Singleton<InventoryManager>.instance!;
        inventory.GainResource(1, ResourceType.MEDKIT);
        Player.playerStats!.Health = 50f;

        UI.HudProbe.PressKey(game, "Q");

        Assert.Equal((1, 50f), (inventory.GetResourceAmmount(ResourceType.MEDKIT), Player.Health));
    }

    [Fact]
    public void ThePauseCardPausesTheLayerAndResumingResumesIt()
    {
        var (game, ads) = OnTheIsland();
        using var _ = game;

        PauseMenu.Current!.Pause();
        game.Tick();
        PauseMenu.Current.Resume();
        game.Tick();

        Assert.Equal(["pause True", "pause False"], ads.Calls.Where(c => c.StartsWith("pause", StringComparison.Ordinal)));
    }
}
