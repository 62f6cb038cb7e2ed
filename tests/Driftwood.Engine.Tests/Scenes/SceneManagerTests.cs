using Driftwood.Engine.Core;
using Driftwood.Engine.Scenes;

namespace Driftwood.Engine.Tests.Scenes;

public sealed class SceneManagerTests : IDisposable
{
    private const int START = 0, GAME = 1, WRECK = 2;

    private readonly EngineFixture m_Engine = new(
        new SceneDefinition(START, "Start", static _ => EngineFixture.Add<Probe>("menu")),
        new SceneDefinition(GAME, "Game", static _ => EngineFixture.Add<Spawner>("island")),
        new SceneDefinition(WRECK, "Wreck", static _ => EngineFixture.Add<DropsDebris>("wreck")));

    public void Dispose() => m_Engine.Dispose();

    private SceneManager Scenes => m_Engine.Runtime.Scenes;

    [Fact]
    public void AnAsynchronousLoadIsDoneTheNextFrameAndItsObjectsComeAliveThen()
    {
        m_Engine.Log.Clear();

        var operation = Scenes.LoadAsync(GAME);
        Assert.False(operation.IsDone);
        Assert.Null(Scenes.GetSceneByBuildIndex(GAME));
        Assert.Empty(m_Engine.Log);
        m_Engine.Tick();

        Assert.True(operation.IsDone);
        Assert.Equal(1f, operation.Progress);
        Assert.Equal(new[] { "created", "enabled", "started", "update", "after" }, m_Engine.Hooks("island"));
    }

    [Fact]
    public void AnAdditiveLoadKeepsTheStartSceneLoadedAndActive()
    {
        Scenes.LoadAsync(GAME);
        m_Engine.Tick();

        Assert.Equal(new[] { START, GAME }, Scenes.LoadedScenes.Select(s => s.BuildIndex));
        Assert.Same(m_Engine.StartScene, Scenes.ActiveScene);
        Assert.True(m_Engine.StartScene.IsLoaded);
        Assert.Equal(2, Scenes.SceneCount);
    }

    [Fact]
    public void UnloadingASceneThatIsNotLoadedGivesNoOperation() => Assert.Null(Scenes.UnloadAsync(GAME));

    [Fact]
    public void UnloadingDestroysTheScenesObjectsAndTheActiveSceneFallsBack()
    {
        Scenes.LoadAsync(GAME);
        m_Engine.Tick();
        var game = Scenes.GetSceneByBuildIndex(GAME)!;
        Assert.True(Scenes.SetActiveScene(game));
        var island = game.GetRootObjects()[0];
        m_Engine.Log.Clear();

        var operation = Scenes.UnloadAsync(GAME)!;
        Assert.True(island.IsAlive);
        m_Engine.Tick();

        Assert.True(operation.IsDone);
        Assert.False(island.IsAlive);
        Assert.False(game.IsLoaded);
        Assert.Equal(new[] { "disabled", "destroyed" }, m_Engine.Hooks("island"));
        Assert.Equal(new[] { "disabled", "destroyed" }, m_Engine.Hooks("spawned"));
        Assert.Same(m_Engine.StartScene, Scenes.ActiveScene);
        Assert.Equal(1, Scenes.SceneCount);
    }

    [Fact]
    public void WhatAnUnloadingScenesHooksMakeGoesWithIt()
    {
        var operation = Scenes.LoadByName("Wreck")!;
        m_Engine.Tick();
        Assert.True(operation.IsDone);
        m_Engine.Log.Clear();

        Scenes.UnloadAsync(WRECK);
        m_Engine.Tick(2);

        Assert.Equal(new[] { "created", "enabled", "disabled", "destroyed" }, m_Engine.Hooks("debris"));
        Assert.Equal(0, m_Engine.Runtime.Lifecycle.Updates.Count);
    }

    [Fact]
    public void ObjectsMadeWhileASceneIsBuiltGoToItAndLaterOnesToTheActiveScene()
    {
        Scenes.LoadAsync(GAME);
        m_Engine.Tick();
        var game = Scenes.GetSceneByBuildIndex(GAME)!;

        var later = SceneObject.Create("later");

        Assert.Equal(new[] { "island", "spawned" }, game.GetRootObjects().Select(o => o.Name));
        Assert.Same(m_Engine.StartScene, later.Scene);
        Assert.True(Scenes.SetActiveScene(game));
        Assert.Same(game, SceneObject.Create("after switch").Scene);
    }

    [Fact]
    public void AChildBelongsToTheSceneOfItsRoot()
    {
        Scenes.LoadAsync(GAME);
        m_Engine.Tick();
        var island = Scenes.GetSceneByBuildIndex(GAME)!.GetRootObjects()[0];

        var child = SceneObject.Create("child", island.Transform);

        Assert.Same(island.Scene, child.Scene);
    }

    [Fact]
    public void ASurvivorOutlastsALoadByNameThatReplacesTheLoadedScenes()
    {
        var menu = m_Engine.StartScene.GetRootObjects()[0];
        var keeper = SceneObject.Create("keeper");
        EngineFixture.Add<Probe>("kept", keeper.Transform);
        Scenes.MarkSurvivesSceneLoads(keeper);
        m_Engine.Tick();
        m_Engine.Log.Clear();

        var operation = Scenes.LoadByName("Game")!;
        m_Engine.Tick();

        Assert.True(operation.IsDone);
        Assert.False(menu.IsAlive);
        Assert.False(m_Engine.StartScene.IsLoaded);
        Assert.True(keeper.IsAlive);
        Assert.Same(Scenes.Survivors, keeper.Scene);
        Assert.DoesNotContain("kept:disabled", m_Engine.Log);
        Assert.Equal(GAME, Scenes.ActiveScene.BuildIndex);
        Assert.Equal(1, Scenes.SceneCount);
    }

    [Fact]
    public void MarkingAChildMakesItsWholeTreeSurvive()
    {
        var menu = m_Engine.StartScene.GetRootObjects()[0];
        var child = SceneObject.Create("child", menu.Transform);

        Scenes.MarkSurvivesSceneLoads(child);

        Assert.Same(Scenes.Survivors, menu.Scene);
        Assert.Empty(m_Engine.StartScene.GetRootObjects());
        Assert.Equal(1, Scenes.SceneCount);
    }

    [Fact]
    public void LoadingAnUnknownNameWritesOneErrorLineAndGivesNoOperation()
    {
        var operation = Scenes.LoadByName("Nowhere");
        m_Engine.Tick();

        Assert.Null(operation);
        var lines = m_Engine.Errors.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries);
        Assert.Single(lines);
        Assert.Contains("Nowhere", lines[0]);
        Assert.Equal(new[] { START }, Scenes.LoadedScenes.Select(s => s.BuildIndex));
    }

    [Fact]
    public void LoadingAnIndexThatIsNotInTheBuildIsRefused() =>
        Assert.Throws<ArgumentException>(() => Scenes.LoadAsync(7));

    [Fact]
    public void TheSurvivorsSceneCannotBeMadeActive() => Assert.False(Scenes.SetActiveScene(Scenes.Survivors));

    private sealed class DropsDebris : Probe
    {
        protected override void OnDestroyed()
        {
            base.OnDestroyed();
            EngineFixture.Add<Probe>("debris");
        }
    }

    // Makes another object from its creation hook, as world content does while a scene is built.
    private sealed class Spawner : Probe
    {
        protected override void OnCreated()
        {
            base.OnCreated();
            EngineFixture.Add<Probe>("spawned");
        }
    }
}
