using System.Runtime.CompilerServices;
using Driftwood.Engine.Core;
using Driftwood.Engine.Scenes;
using Driftwood.Engine.Storage;

namespace Driftwood.Engine.Tests;

// A runtime over a store in a fresh temp folder, with the given scenes registered (an empty
// start scene unless one is given) and the start scene loaded; driven one frame at a time.
internal sealed class EngineFixture : IDisposable
{
    private const float FRAME_TIME = 0.1f;

    // each runtime's log, so that cases running side by side never write into each other's
    private static readonly ConditionalWeakTable<Runtime, List<string>> s_Logs = new();

    private readonly string m_Folder = Directory.CreateTempSubdirectory("driftwood-engine-").FullName;
    private Driver? m_Driver;

    public EngineFixture(params SceneDefinition[] scenes)
    {
        Runtime = new Runtime(new RuntimeOptions { Store = new KeyValueStore(m_Folder, Errors), ErrorOutput = Errors, Seed = 1 });
        s_Logs.Add(Runtime, Log);
        Runtime.Scenes.Register(new SceneDefinition(0, "Start", static _ => { }));
        foreach (var scene in scenes) Runtime.Scenes.Register(scene);
        StartScene = Runtime.Scenes.Load(0);
    }

    public Runtime Runtime { get; }

    public Scene StartScene { get; }

    public List<string> Log { get; } = new();

    public StringWriter Errors { get; } = new();

    public static List<string> LogOf(Runtime runtime) =>
        s_Logs.TryGetValue(runtime, out var log) ? log : throw new InvalidOperationException("The runtime was not made by an engine fixture.");

    public static T Add<T>(string name, Transform? parent = null) where T : Component, new() =>
        SceneObject.Create(name, parent).AddComponent<T>();

    public void Tick(int frames = 1, float deltaTime = FRAME_TIME, Action? render = null)
    {
        for (var i = 0; i < frames; i++) Runtime.Tick(deltaTime, render);
    }

    // the number of frames ticked until the log holds the entry (-1: not within the limit)
    public int FramesUntilLogged(string entry, int limit = 100)
    {
        for (var frames = 1; frames <= limit; frames++)
        {
            Tick();
            if (Log.Contains(entry)) return frames;
        }
        return -1;
    }

    // runs one frame that carries out the action from inside the update walk
    public void RunDuringUpdate(Action action, Action? render = null)
    {
        m_Driver ??= CreateDriver();
        m_Driver.Pending = action;
        Tick(render: render);
    }

    public string[] Drain()
    {
        var entries = Log.ToArray();
        Log.Clear();
        return entries;
    }

    public string[] Hooks(string label) =>
        Log.Where(e => e.StartsWith(label + ":", StringComparison.Ordinal)).Select(e => e[(label.Length + 1)..]).ToArray();

    public void Dispose() => Directory.Delete(m_Folder, recursive: true);

    // the driver lives outside the scenes under test, so loads and unloads leave it alone
    private Driver CreateDriver()
    {
        var driver = Add<Driver>("driver");
        Runtime.Scenes.MarkSurvivesSceneLoads(driver.SceneObject);
        return driver;
    }
}
