using Driftwood.Game.Camp;
using Driftwood.Game.Player;
using Driftwood.Game.Tutorial;
using Driftwood.Game.UI;

namespace Driftwood.Game.Tests.UI;

public sealed class UIEndingPanelTests
{
    [Theory]
    [InlineData(0d, "0:00")]
    [InlineData(65.9d, "1:05")]
    [InlineData(3723d, "1:02:03")]
    [InlineData(-4d, "0:00")]
    public void ThePlayTimeShowsMinutesAndSecondsAndHoursOnceThereAreAny(double seconds, string expected) =>
        Assert.Equal(expected, UIEndingPanel.FormatPlayTime(seconds));

    // the repair sets the boat sailing; the card follows, and keeping on playing changes nothing saved
    [Fact]
    public void RepairingTheBoatSailsItOutToTheEndingAndKeepPlayingLeavesTheStoreAsItWas()
    {
        using var game = new GameFixture().BootIntoIsland();
        var boat = Boat.Instance!;
        var home = boat.Transform.Position;

        boat.Upgrade();
        game.TickSeconds(EscapeSequence.SAIL_TIME + 0.5f);
        var ending = UIEndingPanel.Instance!;
        Assert.True(ending.SceneObject.ActiveSelf);
        Assert.True(EscapeSequence.Instance!.Reached);
        Assert.True(boat.Transform.Position.Z < home.Z - EscapeSequence.SAIL_DISTANCE * 0.9f);

        var before = Saved(game);
        ending.OnKeepPlaying();
        Assert.Equal(before, Saved(game));

        game.Tick();
        Assert.Equal(home, boat.Transform.Position);
        Assert.False(ending.SceneObject.ActiveSelf);
        Assert.Equal(PlayerGamePhase.NORMAL, PlayerManager.Instance!.gamePhase);
    }

    [Fact]
    public void ANewGameAsksFirstAndOnlyOnceConfirmedClearsTheStoreAndStartsOverWithTheCinematic()
    {
        using var game = new GameFixture().BootIntoIsland();
        Boat.Instance!.Upgrade();
        game.TickSeconds(EscapeSequence.SAIL_TIME + 0.5f);
        var ending = UIEndingPanel.Instance!;
        var before = Saved(game);

        ending.OnNewGame();
        Assert.True(ending.IsAsking);
        ending.OnCancelNewGame();
        Assert.False(ending.IsAsking);
        Assert.Equal(before, Saved(game));

        ending.OnNewGame();
        ending.OnConfirmNewGame();
        Assert.False(game.Runtime.Store.HasKey("Boat_Level"));
        game.TickUntil(() => UICinematicPanel.Instance is { IsAlive: true, SceneObject.ActiveSelf: true } && Boat.Instance is { Level: 0 }, maxFrames: 600);
    }

    private static string Saved(GameFixture game)
    {
        game.Runtime.Store.Flush();
        return File.ReadAllText(game.Runtime.Store.FilePath);
    }
}
