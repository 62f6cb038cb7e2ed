using System.Globalization;
using Driftwood.Engine.Core;
using Driftwood.Engine.Platform;
using Driftwood.Engine.Scenes;
using Driftwood.Engine.Storage;
using Driftwood.Game.Shell;
using Driftwood.Game.World;

namespace Driftwood.Game.Tests;

/// <summary>
/// A fresh engine as a new process would have it: static state reset, a key-value store in a
/// temporary folder, the game's content registered, a window (unless headless) of 1080 × 1920.
/// Frames are 1/60 s unless told otherwise. Unless a case asks for the tutorial, the store holds a
/// player who has seen the opening and finished the tutorial, so that neither the cinematic nor a
/// step's camera flight takes the controls from a case about something else.
/// </summary>
public sealed class GameFixture : IDisposable
{
    public const float FRAME = 1f / 60f;

    private readonly bool m_OwnsFolder;

    public GameFixture(string? dataFolder = null, bool headless = false, bool tutorial = false)
    {
        m_OwnsFolder = dataFolder is null;
        DataFolder = dataFolder ?? Path.Combine(Path.GetTempPath(), "driftwood-tests", Guid.NewGuid().ToString("N"));
        StaticState.ResetAll();
        Errors = new StringWriter();
        Log = new StringWriter();
        var device = new DeviceInfo(CultureInfo.CurrentUICulture, 1080, 1920) { IsHeadless = headless };
        Runtime = new Runtime(new RuntimeOptions { Store = new KeyValueStore(DataFolder, Errors), Device = device, Seed = 1, ErrorOutput = Errors, LogOutput = Log });
        GameBuild.RegisterContent(Runtime);
        if (!tutorial) SkipTheTutorial(Runtime.Store);
    }

    private static readonly string[] s_TutorialDoneKeys = ["CINEMATIC", "StarvingOnboarding", "SleepingOnboarding"];

    private static void SkipTheTutorial(KeyValueStore store)
    {
        if (store.HasKey("ONBOARDING_INDEX")) return;
        foreach (var key in s_TutorialDoneKeys) store.SetInt(key, 1);
        store.SetInt("ONBOARDING_INDEX", TutorialLayout.MainSteps.Count);
    }

    public Runtime Runtime { get; }

    public string DataFolder { get; }

    public StringWriter Errors { get; }

    /// <summary>The game's log lines.</summary>
    public StringWriter Log { get; }

    public SceneManager Scenes => Runtime.Scenes;

    /// <summary>Opens the start scene, as the engine does when the game starts.</summary>
    public GameFixture Boot()
    {
        Scenes.Load(GameBuild.START_SCENE_INDEX);
        return this;
    }

    /// <summary>
    /// Opens the start scene and plays the frames up to the game scene's first: the first frame
    /// draws only the loading screen, the second builds the game scene.
    /// </summary>
    public GameFixture BootIntoGameScene()
    {
        Boot();
        Tick(2);
        return this;
    }

    /// <summary>Opens the start scene and plays until the loading screen has gone and game time runs.</summary>
    public GameFixture BootIntoIsland()
    {
        Boot();
        Tick();
        var loading = Singleton<LoadingScreenManager>.instance!;
        TickUntil(() => loading.hidden, maxFrames: 400);
        return this;
    }

    /// <summary>Plays for a span of game time in frames of the given length.</summary>
    public void TickSeconds(float seconds, float delta = FRAME) => Tick((int)MathF.Round(seconds / delta), delta);

    public void Tick(int frames = 1, float delta = FRAME)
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

    /// <summary>
    /// Frames paced in real time, for work that finishes on a background thread (a navigation
    /// update): each frame waits a millisecond of wall-clock time.
    /// </summary>
    public void TickPaced(int frames, float delta = FRAME)
    {
        for (var i = 0; i < frames; i++)
        {
            Thread.Sleep(1);
            Tick(1, delta);
        }
    }

    public void TickPacedUntil(Func<bool> condition, int maxFrames = 2000)
    {
        for (var frames = 0; frames < maxFrames && !condition(); frames++) TickPaced(1);
        if (!condition()) throw new TimeoutException($"Condition not met within {maxFrames} paced frames.");
    }

    public int CountLoaded(int buildIndex) => Scenes.LoadedScenes.Count(s => s.BuildIndex == buildIndex);

    public void Dispose()
    {
        if (m_OwnsFolder && Directory.Exists(DataFolder)) Directory.Delete(DataFolder, recursive: true);
    }
}
