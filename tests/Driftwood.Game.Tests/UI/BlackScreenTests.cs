using Driftwood.Engine.Animation;
using Driftwood.Game.Player;
using Driftwood.Game.Shell;
using Driftwood.Game.UI;

namespace Driftwood.Game.Tests.UI;

// The sequences that hide the island behind the black screen: death, sleep and a scene change.
public sealed class BlackScreenTests
{
    private static UIManager Manager => Singleton<UIManager>.instance!;

    private static PlayerManager Player => PlayerManager.Instance!;

    [Fact]
    public void DeathRevivesOnlyOnceTheScreenIsBlackAndTheScreenClearsByItself()
    {
        using var game = new GameFixture().BootIntoIsland();
        Player.playerStats!.Health = 0f;
        game.Tick();
        Assert.True(Player.m_hasDied);
        Assert.False(Manager.IsScreenBlack);

        game.TickUntil(() => Manager.IsScreenBlack, maxFrames: 60);
        game.Tick();
        Assert.False(Player.m_hasDied);
        Assert.Equal(100f, Player.Health);

        game.TickSeconds(InterfaceClips.SHOW_BLACK_SCREEN_LENGTH);
        Assert.Equal(0f, Manager.blackScreenFading!.GetComponent<Engine.UI.OpacityGroup>()!.Opacity);
    }

    [Fact]
    public void SleepingCoversTheScreen()
    {
        using var game = new GameFixture().BootIntoIsland();
        Player.Sleep(null);
        game.TickSeconds(InterfaceClips.SHOW_BLACK_SCREEN_OPAQUE_AT + 0.1f);
        Assert.True(Manager.IsScreenBlack);
    }

    [Fact]
    public void AChangeOfSceneCoversTheScreenAndTheNewIslandOpensClear()
    {
        using var game = new GameFixture().BootIntoIsland();
        var before = Manager;
        Singleton<MainManager>.instance!.LoadScene(GameSceneType.GAME);
        Assert.Equal(InterfaceClips.SHOW_BLACK_SCREEN_NAME, before.blackScreenFading!.GetComponent<ClipPlayer>()!.CurrentClip!.Name);

        game.TickUntil(() => Singleton<UIManager>.instance is { } manager && manager != before, maxFrames: 30);
        game.TickSeconds(1f);
        Assert.False(Manager.IsScreenBlack);
    }
}
