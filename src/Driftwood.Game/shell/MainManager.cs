using Driftwood.Engine.Routines;
using Driftwood.Engine.Scenes;
using Driftwood.Game.UI;

namespace Driftwood.Game.Shell;

/// <summary>Lives in the start scene: loads the game scene beside it and switches game scenes.</summary>
public sealed class MainManager : Singleton<MainManager>
{
    public GameSceneType defaultGameScene = GameSceneType.GAME;

    public GameSceneType currentGameSceneType;

    protected override void OnCreated()
    {
        SingletonAwake(this);
        StartRoutine(LoadGameSceneAfterFirstFrame());
    }

    public void LoadScene(GameSceneType sceneType) => StartRoutine(ChangeGameScene(sceneType));

    public IEnumerator<Wait> LoadGameScene(GameSceneType sceneType)
    {
        var scenes = SceneObject.Runtime.Scenes;
        // with the game scene already open there is nothing to load, only to activate
        var load = scenes.SceneCount == 1 ? scenes.LoadAsync((int)sceneType) : null;
        while (load is { IsDone: false }) yield return Wait.NextFrame;

        var loaded = scenes.GetSceneByBuildIndex((int)sceneType);
        if (loaded is not null) scenes.SetActiveScene(loaded);
        currentGameSceneType = sceneType;
        Singleton<UIManager>.instance?.FadeOutBlackScreen();
    }

    // Building the island takes a few hundred milliseconds: the loading screen is drawn before it starts.
    private IEnumerator<Wait> LoadGameSceneAfterFirstFrame()
    {
        yield return Wait.EndOfFrame;
        StartRoutine(LoadGameScene(defaultGameScene));
    }

    public IEnumerator<Wait> ChangeGameScene(GameSceneType newSceneType)
    {
        Singleton<UIManager>.instance?.ShowBlackScreen();
        var scenes = SceneObject.Runtime.Scenes;
        scenes.SetActiveScene(SceneObject.Scene);
        var unload = UnloadGameScene(currentGameSceneType);
        while (unload is { IsDone: false }) yield return Wait.NextFrame;
        StartRoutine(LoadGameScene(newSceneType));
    }

    public SceneOperation? UnloadGameScene(GameSceneType sceneType) =>
        SceneObject.Runtime.Scenes.UnloadAsync((int)sceneType);
}
