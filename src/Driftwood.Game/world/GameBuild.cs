using Driftwood.Engine.Core;

namespace Driftwood.Game.World;

/// <summary>Everything the game brings to the engine: its scenes and its resources.</summary>
public static class GameBuild
{
    public const int StartSceneIndex = StartScene.BuildIndex;

    public static void RegisterContent(Runtime runtime)
    {
        runtime.Scenes.Register(StartScene.Definition);
        runtime.Scenes.Register(GameScene.Definition);
    }

    /// <summary>The game's own fields of the run report; only those that exist in this build.</summary>
    public static IReadOnlyDictionary<string, object?> Summarize(Runtime runtime) =>
        new Dictionary<string, object?>();
}
