using Driftwood.Engine.Core;
using Driftwood.Engine.Scenes;
using Driftwood.Engine.Storage;
using Driftwood.Game.World;

namespace Driftwood.Game.Tests;

/// <summary>
/// A fresh engine as a new process would have it: static state reset, a key-value store in a
/// temporary folder, the game's content registered. Frames are 1/60 s unless told otherwise.
/// </summary>
public sealed class GameFixture : IDisposable
{
    public const float Frame = 1f / 60f;

    private readonly bool m_OwnsFolder;

    public GameFixture(string? dataFolder = null)
    {
        m_OwnsFolder = dataFolder is null;
        DataFolder = dataFolder ?? Path.Combine(Path.GetTempPath(), "driftwood-tests", Guid.NewGuid().ToString("N"));
        StaticState.ResetAll();
        Errors = new StringWriter();
        Runtime = new Runtime(new RuntimeOptions { Store = new KeyValueStore(DataFolder, Errors), Seed = 1, ErrorOutput = Errors });
        GameBuild.RegisterContent(Runtime);
    }

    public Runtime Runtime { get; }

    public string DataFolder { get; }

    public StringWriter Errors { get; }

    public SceneManager Scenes => Runtime.Scenes;

    /// <summary>Opens the start scene, as the engine does when the game starts.</summary>
    public GameFixture Boot()
    {
        Scenes.Load(GameBuild.StartSceneIndex);
        return this;
    }

    public void Tick(int frames = 1, float delta = Frame)
    {
        for (var i = 0; i < frames; i++) Runtime.Tick(delta);
    }

    /// <summary>Ticks until the condition holds; fails after the given number of frames.</summary>
    public int TickUntil(Func<bool> condition, int maxFrames = 1000)
    {
        for (var frames = 0; frames < maxFrames; frames++)
        {
            if (condition()) return frames;
            Tick();
        }
        throw new TimeoutException($"Condition not met within {maxFrames} frames.");
    }

    public int CountLoaded(int buildIndex) => Scenes.LoadedScenes.Count(s => s.BuildIndex == buildIndex);

    public void Dispose()
    {
        if (m_OwnsFolder && Directory.Exists(DataFolder)) Directory.Delete(DataFolder, recursive: true);
    }
}
