using System.Numerics;
using Driftwood.Engine.Input;
using Driftwood.Engine.Navigation;
using Driftwood.Engine.Physics;
using Driftwood.Engine.Platform;
using Driftwood.Engine.Routines;
using Driftwood.Engine.Scenes;
using Driftwood.Engine.Storage;
using Driftwood.Engine.Templates;
using Driftwood.Engine.Timing;

namespace Driftwood.Engine.Core;

/// <summary>
/// The engine: scenes, objects and their components, driven one frame at a time.
/// Frame order: finished navigation updates, scene operations, input, the interface's pointer
/// (clicks), fixed steps (fixed updates, physics), updates, wait routines, animation,
/// after-updates, render, end-of-frame waits, deferred destruction.
/// </summary>
public sealed class Runtime
{
    // per logical call, not per process: runtimes on parallel test threads never see each other
    private static readonly AsyncLocal<Runtime?> s_Current = new();

    // made with the type: the first fixed step comes only once the game lets time run, in play
    private static readonly Action<Component> s_RunFixedStep = static c => c.RunFixedStep();

    private readonly List<Action>[] m_PhaseHandlers = { new(), new() };
    private readonly TextWriter m_ErrorOutput;
    private readonly TextWriter m_LogOutput;
    private readonly HashSet<string> m_ReportedErrors = new();
    private int m_NextObjectId = 1;

    public Runtime(RuntimeOptions options)
    {
        Store = options.Store;
        Device = options.Device ?? new DeviceInfo(System.Globalization.CultureInfo.CurrentUICulture, 1080, 1920);
        Input.SetScreenSize(Device.ScreenWidth, Device.ScreenHeight);
        Random = new Random(options.Seed);
        RethrowExceptions = options.RethrowExceptions;
        m_ErrorOutput = options.ErrorOutput ?? Console.Error;
        m_LogOutput = options.LogOutput ?? Console.Out;
        Lifecycle = new Lifecycle(this);
        Routines = new RoutineScheduler(this);
        Scenes = new SceneManager(this);
        Physics = new PhysicsWorld(this);
        Navigation = new NavigationWorld(this);
        s_Current.Value = this;
    }

    /// <summary>
    /// The runtime at work in this logical call (a frame, a scene build, a clone, a pause), else
    /// the newest one created in it. Components reach their own runtime through their object;
    /// this slot remains for the static lookups whose callers hold nothing of the engine: the
    /// kit's <c>Singleton&lt;T&gt;.Instance</c>, <c>Camera.Main</c>, and objects made or cloned
    /// without a parent (the scene builders).
    /// </summary>
    public static Runtime Current => s_Current.Value ?? throw new InvalidOperationException("No engine runtime has been created.");

    public static bool HasCurrent => s_Current.Value is not null;

    /// <summary>Where an object made under the parent goes: the parent's runtime, else the ambient one.</summary>
    internal static Runtime Of(Transform? parent) => parent?.SceneObject.Runtime ?? Current;

    public GameClock Clock { get; } = new();
    public InputState Input { get; } = new();
    public KeyValueStore Store { get; }
    public DeviceInfo Device { get; }
    public Random Random { get; }
    public SceneManager Scenes { get; }
    public ResourceLibrary Resources { get; } = new();
    public ComponentRegistry Registry { get; } = new();
    public RoutineScheduler Routines { get; }
    public PhysicsWorld Physics { get; }
    public NavigationWorld Navigation { get; }
    public UI.InterfaceInput Interface { get; } = new();
    public bool RethrowExceptions { get; }
    public bool QuitRequested { get; private set; }
    public bool IsPaused { get; private set; }

    internal Lifecycle Lifecycle { get; }
    internal bool IsInEndOfFrame { get; private set; }

    public void AddPhaseHandler(FramePhase phase, Action handler) => m_PhaseHandlers[(int)phase].Add(handler);

    public void RemovePhaseHandler(FramePhase phase, Action handler) => m_PhaseHandlers[(int)phase].Remove(handler);

    /// <summary>Runs one frame of <paramref name="unscaledDeltaTime"/> seconds; the host draws inside it.</summary>
    public void Tick(float unscaledDeltaTime, Action? render = null)
    {
        using var ambient = MakeCurrent();
        // the clock moves first, so that what a scene load starts already counts from this frame
        Clock.BeginFrame(unscaledDeltaTime);
        Navigation.FinishUpdates();
        Scenes.ProcessPending();
        Input.BeginFrame(unscaledDeltaTime);
        Interface.Process(this);
        Lifecycle.RunPendingStarts();
        RunFixedSteps();
        Lifecycle.RunPendingStarts();
        Walk(Lifecycle.Updates, static c => c.RunFrameUpdate());
        Routines.ResumeFrameWaits();
        RunPhase(FramePhase.Animation);
        Walk(Lifecycle.AfterUpdates, static c => c.RunAfterUpdate());
        render?.Invoke();
        IsInEndOfFrame = true;
        Routines.ResumeEndOfFrameWaits();
        IsInEndOfFrame = false;
        Lifecycle.FlushDestroyed();
    }

    public SceneObject CreateObject(string name, Transform? parent = null)
    {
        var scene = parent?.SceneObject.Scene ?? Scenes.SceneUnderConstruction ?? Scenes.ActiveScene;
        var created = new SceneObject(this, name, scene, m_NextObjectId++);
        if (parent is null) scene.AddRoot(created);
        else created.Transform.SetParent(parent, keepWorldPosition: false);
        return created;
    }

    public SceneObject Clone(Template template, Transform? parent, Vector3? position, Quaternion? rotation)
    {
        using var ambient = MakeCurrent();
        Lifecycle.BeginBatch();
        try
        {
            var root = CreateObject(template.Name, parent);
            template.Fill(root);
            if (position is { } p) root.Transform.Position = p;
            if (rotation is { } r) root.Transform.Rotation = r;
            return root;
        }
        finally
        {
            Lifecycle.EndBatch();
        }
    }

    /// <summary>The first live component of type T in the loaded scenes (active objects only unless asked).</summary>
    public T? FindFirst<T>(bool includeInactive = false) where T : class
    {
        foreach (var scene in Scenes.AllLiveScenes())
            foreach (var root in scene.GetRootObjects())
            {
                var found = root.GetComponentInChildren<T>(includeInactive);
                if (found is not null) return found;
            }
        return null;
    }

    /// <summary>The first live, active object with the tag.</summary>
    public SceneObject? FindWithTag(string tag)
    {
        foreach (var scene in Scenes.AllLiveScenes())
            foreach (var root in scene.GetRootObjects())
            {
                var found = FindWithTag(root, tag);
                if (found is not null) return found;
            }
        return null;
    }

    public List<T> FindAll<T>(bool includeInactive = false) where T : class
    {
        var found = new List<T>();
        foreach (var scene in Scenes.AllLiveScenes())
            foreach (var root in scene.GetRootObjects())
                root.CollectComponentsInChildren(found, includeInactive);
        return found;
    }

    /// <summary>The application went to the background (true) or came back; values are saved on pause.</summary>
    public void SetPaused(bool paused)
    {
        if (IsPaused == paused) return;
        using var ambient = MakeCurrent();
        IsPaused = paused;
        foreach (var component in FindAll<Component>(includeInactive: true))
            Invoke(component, paused ? static c => c.RunApplicationPaused(true) : static c => c.RunApplicationPaused(false));
        if (paused) Store.Save();
    }

    /// <summary>
    /// Ends the run: the components write what they keep (once, however often the run is ended),
    /// then the store is saved.
    /// </summary>
    public void Quit()
    {
        if (!QuitRequested)
        {
            QuitRequested = true;
            using var ambient = MakeCurrent();
            foreach (var component in FindAll<Component>(includeInactive: true))
                Invoke(component, static c => c.RunApplicationQuitting());
        }
        Store.Save();
    }

    /// <summary>One line to the error output, once per distinct message.</summary>
    public void ReportError(string message)
    {
        if (m_ReportedErrors.Add(message)) m_ErrorOutput.WriteLine(message);
    }

    /// <summary>One line of the game's log.</summary>
    public void Log(string line) => m_LogOutput.WriteLine(line);

    /// <summary>Makes this the ambient runtime until the scope is disposed; in the steady state (already current) it writes nothing.</summary>
    internal AmbientScope MakeCurrent()
    {
        var outer = s_Current.Value;
        if (outer == this) return default;
        s_Current.Value = this;
        return new AmbientScope(outer);
    }

    internal static void HandBack(Runtime? outer) => s_Current.Value = outer;

    internal void Invoke(Component component, Action<Component> hook)
    {
        if (RethrowExceptions)
        {
            hook(component);
            return;
        }
        try
        {
            hook(component);
        }
        catch (Exception error)
        {
            ReportError($"{component}: {error.GetType().Name}: {error.Message}");
        }
    }

    internal bool Advance(Behaviour? owner, IEnumerator<Wait> steps)
    {
        if (RethrowExceptions) return steps.MoveNext();
        try
        {
            return steps.MoveNext();
        }
        catch (Exception error)
        {
            ReportError($"{owner?.ToString() ?? "routine"}: {error.GetType().Name}: {error.Message}");
            return false;
        }
    }

    internal bool Evaluate(Behaviour? owner, Func<bool> condition)
    {
        if (RethrowExceptions) return condition();
        try
        {
            return condition();
        }
        catch (Exception error)
        {
            ReportError($"{owner?.ToString() ?? "routine"}: {error.GetType().Name}: {error.Message}");
            return true;
        }
    }

    private static SceneObject? FindWithTag(SceneObject node, string tag)
    {
        if (!node.IsAlive || !node.ActiveInHierarchy) return null;
        if (node.CompareTag(tag)) return node;
        foreach (var child in node.Transform.Children)
        {
            var found = FindWithTag(child.SceneObject, tag);
            if (found is not null) return found;
        }
        return null;
    }

    private void RunFixedSteps()
    {
        var step = Clock.FixedDeltaTime;
        if (step <= 0f) return;
        Clock.InFixedStep = true;
        while (Clock.FixedAccumulator + 1e-9 >= step)
        {
            Clock.FixedAccumulator -= step;
            Walk(Lifecycle.FixedSteps, s_RunFixedStep);
            RunPhase(FramePhase.Physics);
        }
        Clock.InFixedStep = false;
    }

    private void RunPhase(FramePhase phase)
    {
        var handlers = m_PhaseHandlers[(int)phase];
        for (var i = 0; i < handlers.Count; i++) handlers[i]();
    }

    private void Walk(ComponentList list, Action<Component> hook)
    {
        var count = list.Count;
        for (var i = 0; i < count; i++)
        {
            var component = list[i];
            if (component is { IsRunningEnabled: true, IsStarted: true, IsAlive: true }) Invoke(component, hook);
        }
        list.Compact();
    }
}
