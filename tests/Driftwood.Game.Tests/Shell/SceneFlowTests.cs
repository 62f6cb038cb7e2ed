using Driftwood.Engine.UI;
using Driftwood.Game.Shell;
using Driftwood.Game.World;

namespace Driftwood.Game.Tests.Shell;

public sealed class SceneFlowTests
{
    [Fact]
    public void ColdStartLoadsTheGameSceneOnceAndMakesItActive()
    {
        using var game = new GameFixture().Boot();
        game.Tick(5);

        Assert.Equal(2, game.Scenes.SceneCount);
        Assert.Equal(1, game.CountLoaded(GameScene.BUILD_INDEX));
        Assert.Equal(GameScene.BUILD_INDEX, game.Scenes.ActiveScene.BuildIndex);
        Assert.Equal(GameSceneType.GAME, MainManager.instance!.currentGameSceneType);
        Assert.NotNull(GameManager.instance);
    }

    // the loading screen's first picture must not wait for the island to be built
    [Fact]
    public void TheFirstFrameShowsTheStartSceneAloneAndTheGameSceneIsBuiltOnTheNext()
    {
        using var game = new GameFixture().Boot();
        var scenesSeenWhileDrawing = new List<int>();

        game.Runtime.Tick(GameFixture.FRAME, () => scenesSeenWhileDrawing.Add(game.Scenes.SceneCount));
        game.Runtime.Tick(GameFixture.FRAME, () => scenesSeenWhileDrawing.Add(game.Scenes.SceneCount));

        Assert.Equal([1, 2], scenesSeenWhileDrawing);
    }

    [Fact]
    public void AGameSceneAlreadyOpenIsNotLoadedAgain()
    {
        using var game = new GameFixture();
        game.Scenes.Load(GameScene.BUILD_INDEX);
        game.Scenes.Load(StartScene.BUILD_INDEX);
        game.Tick(5);

        Assert.Equal(1, game.CountLoaded(GameScene.BUILD_INDEX));
        Assert.Equal(GameScene.BUILD_INDEX, game.Scenes.ActiveScene.BuildIndex);
    }

    [Fact]
    public void ChangingToTheSameSceneUnloadsItFullyBeforeLoadingItAgain()
    {
        using var game = new GameFixture().Boot();
        game.Tick(3);
        var firstManager = GameManager.instance!;
        var copiesSeen = new List<int>();

        MainManager.instance!.LoadScene(GameSceneType.GAME);
        for (var i = 0; i < 6; i++)
        {
            game.Tick();
            copiesSeen.Add(game.CountLoaded(GameScene.BUILD_INDEX));
        }

        Assert.All(copiesSeen, count => Assert.InRange(count, 0, 1));
        Assert.Contains(0, copiesSeen);
        Assert.Equal(1, game.CountLoaded(GameScene.BUILD_INDEX));
        Assert.False(firstManager.IsAlive);
        Assert.NotSame(firstManager, GameManager.instance);
        Assert.Equal(GameScene.BUILD_INDEX, game.Scenes.ActiveScene.BuildIndex);
    }

    [Fact]
    public void UnloadingASceneThatIsNotLoadedGivesNoOperation()
    {
        using var game = new GameFixture().Boot();
        Assert.Null(MainManager.instance!.UnloadGameScene(GameSceneType.GAME));
    }

    [Fact]
    public void ApplicationConfigAimsForSixtyFramesPerSecond()
    {
        using var game = new GameFixture().Boot();
        Assert.Equal(60, game.Runtime.Clock.TargetFrameRate);
    }
}
