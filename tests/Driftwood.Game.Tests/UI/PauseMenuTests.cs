using System.Numerics;
using Driftwood.Engine.Audio;
using Driftwood.Engine.Core;
using Driftwood.Engine.Input;
using Driftwood.Game.Player;
using Driftwood.Game.Shell;
using Driftwood.Game.UI;

namespace Driftwood.Game.Tests.UI;

public sealed class PauseMenuTests
{
    private static PauseMenu Menu => PauseMenu.Current!;

    private static UIManager Manager => Singleton<UIManager>.instance!;

    [Theory]
    [InlineData("Escape", "Escape", 1f)]
    [InlineData("Escape", "GamepadB", 0.5f)]
    [InlineData("GamepadStart", "GamepadStart", 1f)]
    [InlineData("GamepadStart", "Enter", 2f)]
    [InlineData("Esc", "GamepadA", 0.25f)]
    public void PausingStopsTimeBehindTheCardAndResumingRestoresTheScaleItFound(string pause, string resume, float scale)
    {
        using var game = new GameFixture().BootIntoIsland();
        game.Runtime.Clock.TimeScale = scale;

        HudProbe.PressKey(game, pause);
        var frozenAt = game.Runtime.Clock.Time;
        game.Tick(30);
        Assert.True(Menu.IsPaused);
        Assert.Equal((0f, frozenAt), (game.Runtime.Clock.TimeScale, game.Runtime.Clock.Time));

        HudProbe.PressKey(game, resume);
        Assert.False(Menu.IsPaused);
        Assert.Equal(scale, game.Runtime.Clock.TimeScale);
    }

    [Fact]
    public void UnderTheLoadingFreezeAPauseRequestDoesNothingAndTheFreezeEndsByItsOwnRule()
    {
        using var game = new GameFixture();
        PauseMenu.RequestPause();
        game.BootIntoGameScene();
        Assert.Equal(0f, game.Runtime.Clock.TimeScale);

        PauseMenu.RequestPause();
        HudProbe.PressKey(game, "Escape");
        Assert.False(Menu.IsPaused);
        Assert.Equal(0f, game.Runtime.Clock.TimeScale);

        game.TickUntil(() => LoadingScreenManager.instance!.hidden, maxFrames: 400);
        Assert.Equal(1f, game.Runtime.Clock.TimeScale);
    }

    [Fact]
    public void AHeadlessRunNeverPauses()
    {
        using var game = new GameFixture(headless: true).BootIntoIsland();
        PauseMenu.RequestPause();
        HudProbe.PressKey(game, "Escape");
        Assert.False(Menu.IsPaused);
        Assert.Equal(1f, game.Runtime.Clock.TimeScale);
    }

    [Fact]
    public void APauseRequestSavesTheStatsAndStopsTheSoundsAndResumingRestartsTheLoops()
    {
        using var game = new GameFixture().BootIntoIsland();
        var holder = SceneObject.Create("sounds");
        var loop = holder.AddComponent<SoundSource>();
        loop.Clip = new AudioClip("hum", new float[100], 100);
        loop.Loop = true;
        loop.Play();
        var shot = holder.AddComponent<SoundSource>();
        shot.Clip = new AudioClip("tick", new float[1000], 100);
        shot.Play();
        PlayerManager.Instance!.playerStats!.Food = 42f;

        PauseMenu.RequestPause();
        Assert.Equal((false, false), (loop.IsPlaying, shot.IsPlaying));
        Assert.Equal(42f, game.Runtime.Store.GetFloat(PlayerStatsData.FOOD_KEY, -1f));

        Menu.Resume();
        Assert.Equal((true, false), (loop.IsPlaying, shot.IsPlaying));
    }

    [Fact]
    public void EscapeClosesTheTopmostPanelFirstAndOnlyThenResumes()
    {
        using var game = new GameFixture().BootIntoIsland();
        HudProbe.PressKey(game, "Escape");
        HudProbe.PressKey(game, "Tab");
        Assert.True(Manager.panelSettings!.ActiveSelf);
        HudProbe.PressKey(game, "Escape");
        Assert.Equal((false, true), (Manager.panelSettings.ActiveSelf, Menu.IsPaused));

        HudProbe.PressKey(game, "C");
        Assert.True(Menu.m_Controls!.ActiveSelf);
        // the card under the controls ignores its keys
        HudProbe.PressKey(game, "Tab");
        Assert.False(Manager.panelSettings.ActiveSelf);
        HudProbe.PressKey(game, "GamepadB");
        Assert.False(Menu.m_Controls.ActiveSelf);
        Assert.Equal((true, 0f), (Menu.IsPaused, game.Runtime.Clock.TimeScale));

        HudProbe.PressKey(game, "Escape");
        Assert.Equal((false, 1f), (Menu.IsPaused, game.Runtime.Clock.TimeScale));
    }

    [Fact]
    public void TheOpenSettingsHoldTheGameAndTheWalkerUntilEscapeOrATapOutsideClosesThem()
    {
        using var game = new GameFixture().BootIntoIsland();
        var player = PlayerManager.Instance!.Transform;

        for (var round = 0; round < 2; round++)
        {
            Manager.OnButtonSettingsClick();
            var (before, food) = (player.Position, PlayerManager.Instance.Food);
            game.Runtime.Input.SetKey(Key.Down, true);
            game.Tick(30);
            game.Runtime.Input.SetKey(Key.Down, false);
            Assert.Equal((before, food), (player.Position, PlayerManager.Instance.Food));
            Assert.Equal(0f, game.Runtime.Clock.TimeScale);

            // a tap on the card keeps it open
            HudProbe.Tap(game, Manager.panelSettings!.Transform.Find("Card")!.SceneObject);
            Assert.True(Manager.panelSettings.ActiveSelf);

            if (round == 0) HudProbe.PressKey(game, "Escape");
            else TapBelowTheCard(game);
            Assert.Equal((false, false, 1f), (Manager.panelSettings.ActiveSelf, Menu.IsPaused, game.Runtime.Clock.TimeScale));
        }
    }

    private static void TapBelowTheCard(GameFixture game)
    {
        var below = new Vector2(540f, 1880f);
        HudProbe.Press(game, below);
        HudProbe.Release(game, below);
    }
}
