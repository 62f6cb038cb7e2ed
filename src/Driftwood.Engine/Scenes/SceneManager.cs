using Driftwood.Engine.Core;

namespace Driftwood.Engine.Scenes;

/// <summary>
/// Scenes by build index: additive asynchronous loads and unloads (carried out at the start of
/// the next frame), the active scene that new objects go to, and the objects that survive loads.
/// </summary>
public sealed class SceneManager
{
    private readonly Runtime m_Runtime;
    private readonly Dictionary<int, SceneDefinition> m_Definitions = new();
    private readonly List<Scene> m_Loaded = new();
    private readonly List<SceneOperation> m_Pending = new();
    private Scene? m_Active;

    internal SceneManager(Runtime runtime)
    {
        m_Runtime = runtime;
        Survivors = new Scene(Scene.SURVIVORS_BUILD_INDEX, "Survivors") { IsLoaded = true };
    }

    /// <summary>Where objects marked to survive scene loads live; not counted among the loaded scenes.</summary>
    public Scene Survivors { get; }

    public IReadOnlyList<Scene> LoadedScenes => m_Loaded;

    public int SceneCount => m_Loaded.Count;

    public Scene ActiveScene => m_Active ?? Survivors;

    /// <summary>The scene that is being filled right now; objects created meanwhile go there.</summary>
    internal Scene? SceneUnderConstruction { get; private set; }

    public void Register(SceneDefinition definition) => m_Definitions[definition.BuildIndex] = definition;

    public bool HasScene(int buildIndex) => m_Definitions.ContainsKey(buildIndex);

    public Scene? GetSceneByBuildIndex(int buildIndex) => m_Loaded.Find(s => s.BuildIndex == buildIndex);

    public bool SetActiveScene(Scene scene)
    {
        if (!scene.IsLoaded || scene == Survivors) return false;
        m_Active = scene;
        return true;
    }

    /// <summary>Loads at once; used for the start scene.</summary>
    public Scene Load(int buildIndex) => Build(Definition(buildIndex));

    public SceneOperation LoadAsync(int buildIndex)
    {
        Definition(buildIndex);
        return Enqueue(new SceneOperation(buildIndex, isLoad: true, replacesLoaded: false));
    }

    /// <summary>Requests a scene by name in place of every loaded scene; an unknown name is reported and ignored.</summary>
    public SceneOperation? LoadByName(string name)
    {
        foreach (var definition in m_Definitions.Values)
            if (definition.Name == name)
                return Enqueue(new SceneOperation(definition.BuildIndex, isLoad: true, replacesLoaded: true));
        m_Runtime.ReportError($"Scene '{name}' is not part of the build; the request is ignored.");
        return null;
    }

    /// <summary>Begins unloading a loaded scene; none when no scene of that index is loaded.</summary>
    public SceneOperation? UnloadAsync(int buildIndex)
    {
        if (GetSceneByBuildIndex(buildIndex) is null) return null;
        return Enqueue(new SceneOperation(buildIndex, isLoad: false, replacesLoaded: false));
    }

    public void MarkSurvivesSceneLoads(SceneObject target)
    {
        var root = target.Transform.Root.SceneObject;
        if (root.Scene == Survivors) return;
        root.Scene.RemoveRoot(root);
        root.MoveToScene(Survivors);
        Survivors.AddRoot(root);
    }

    /// <summary>Every scene whose objects live, the survivors' included.</summary>
    public IEnumerable<Scene> AllLiveScenes()
    {
        foreach (var scene in m_Loaded) yield return scene;
        yield return Survivors;
    }

    internal void ProcessPending()
    {
        if (m_Pending.Count == 0) return;
        var batch = m_Pending.ToArray();
        m_Pending.Clear();
        foreach (var operation in batch)
        {
            if (operation.IsLoad) CompleteLoad(operation);
            else Unload(GetSceneByBuildIndex(operation.BuildIndex));
            operation.IsDone = true;
        }
    }

    internal void UnloadAll()
    {
        foreach (var scene in m_Loaded.ToArray()) Unload(scene);
    }

    private void CompleteLoad(SceneOperation operation)
    {
        if (operation.ReplacesLoaded) UnloadAll();
        var scene = Build(Definition(operation.BuildIndex));
        if (operation.ReplacesLoaded) m_Active = scene;
    }

    private Scene Build(SceneDefinition definition)
    {
        var scene = new Scene(definition.BuildIndex, definition.Name) { IsLoaded = true };
        m_Loaded.Add(scene);
        m_Active ??= scene;
        using var ambient = m_Runtime.MakeCurrent();
        var outer = SceneUnderConstruction;
        SceneUnderConstruction = scene;
        m_Runtime.Lifecycle.BeginBatch();
        try
        {
            definition.Build(scene);
        }
        finally
        {
            // objects that creation hooks make still belong to this scene
            m_Runtime.Lifecycle.EndBatch();
            SceneUnderConstruction = outer;
        }
        return scene;
    }

    private void Unload(Scene? scene)
    {
        if (scene is null || !scene.IsLoaded) return;
        // objects that the dying objects' hooks make land here too and go with the scene
        var roots = scene.GetRootObjects();
        while (roots.Count > 0) m_Runtime.Lifecycle.DestroyImmediately(roots[0]);
        scene.IsLoaded = false;
        m_Loaded.Remove(scene);
        if (m_Active == scene) m_Active = m_Loaded.Count > 0 ? m_Loaded[0] : null;
    }

    private SceneOperation Enqueue(SceneOperation operation)
    {
        m_Pending.Add(operation);
        return operation;
    }

    private SceneDefinition Definition(int buildIndex) =>
        m_Definitions.TryGetValue(buildIndex, out var definition)
            ? definition
            : throw new ArgumentException($"No scene with build index {buildIndex} is part of the build.", nameof(buildIndex));
}
