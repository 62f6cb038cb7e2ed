using Driftwood.Game.Shell;
using Driftwood.Game.World;

namespace Driftwood.Game.Tests.Shell;

public sealed class LoadingScreenTests
{
    [Fact]
    public void GameTimeStandsStillWhileTheBarFills()
    {
        using var game = new GameFixture().Boot();
        game.Tick(2);
        var frozenAt = game.Runtime.Clock.Time;
        game.Tick(10);

        var screen = LoadingScreenManager.instance!;
        Assert.False(screen.hidden);
        Assert.Equal(0f, game.Runtime.Clock.TimeScale);
        Assert.Equal(frozenAt, game.Runtime.Clock.Time);
        Assert.All(screen.Transform.Children, child => Assert.True(child.SceneObject.ActiveSelf));
    }

    [Fact]
    public void TheFrameTheBarFillsHidesTheScreenRestoresTimeAndShowsOneHundredPercent()
    {
        using var game = new GameFixture().Boot();
        game.Tick();
        var screen = LoadingScreenManager.instance!;

        var frames = game.TickUntil(() => screen.hidden, maxFrames: 400);

        // 0.4 per second of the 0.02 s unscaled step: about 125 frames, whatever the frame time
        Assert.InRange(frames, 124, 128);
        Assert.Equal(1f, screen.slider!.Value);
        Assert.Equal("100 %", screen.percentageText!.Text);
        Assert.Equal(1f, game.Runtime.Clock.TimeScale);
        Assert.All(screen.Transform.Children, child => Assert.False(child.SceneObject.ActiveSelf));

        game.Tick(30);
        Assert.Equal("100 %", screen.percentageText.Text);
        Assert.Equal(1f, game.Runtime.Clock.TimeScale);
        Assert.True(game.Runtime.Clock.Time > 0d);
    }

    [Fact]
    public void ShowingAgainFreezesTimeAndRestartsTheBar()
    {
        using var game = new GameFixture().Boot();
        game.Tick();
        var screen = LoadingScreenManager.instance!;
        game.TickUntil(() => screen.hidden, maxFrames: 400);

        screen.Show();

        Assert.Equal(0f, screen.slider!.Value);
        Assert.Equal(0f, game.Runtime.Clock.TimeScale);
        Assert.False(screen.hidden);
        Assert.All(screen.Transform.Children, child => Assert.True(child.SceneObject.ActiveSelf));
    }

    [Fact]
    public void TheFilledScreenFadesOutOverTheIslandAndLeavesTheGameSceneShowing()
    {
        using var game = new GameFixture().Boot();
        game.Tick();
        var screen = LoadingScreenManager.instance!;
        var fade = game.Scenes.LoadedScenes.SelectMany(scene => scene.GetRootObjects())
            .Select(root => root.GetComponent<LoadingScreenFade>()).First(found => found is not null)!;
        var curtain = fade.m_Curtain!;
        Assert.False(curtain.SceneObject.ActiveSelf);

        game.TickUntil(() => screen.hidden, maxFrames: 400);

        // the still copy stands in the same frame, fully opaque, and only then clears
        Assert.True(curtain.SceneObject.ActiveSelf);
        Assert.Equal(1f, curtain.Opacity);
        game.Tick(10);
        Assert.InRange(curtain.Opacity, 0.01f, 0.99f);

        game.TickSeconds(LoadingScreenFade.FADE_LENGTH);
        Assert.False(fade.IsFading);
        Assert.False(curtain.SceneObject.ActiveSelf);
        Assert.Equal(GameScene.BUILD_INDEX, game.Scenes.ActiveScene.BuildIndex);
        Assert.All(screen.Transform.Children, child => Assert.False(child.SceneObject.ActiveSelf));
    }
}
