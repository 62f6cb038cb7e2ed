using Driftwood.Engine.Scenes;

namespace Driftwood.Engine.Core;

/// <summary>
/// An object of a scene: a name, a tag, a layer, a transform in the hierarchy and a list of
/// components. It is active in the hierarchy only when it and all its ancestors are active.
/// </summary>
public sealed class SceneObject
{
    public const string UNTAGGED = "Untagged";

    private readonly List<Component> m_Components = new();
    private bool m_ActiveSelf = true;
    private Scene m_Scene;

    internal SceneObject(Runtime runtime, string name, Scene scene, int id)
    {
        Runtime = runtime;
        Name = name;
        m_Scene = scene;
        Id = id;
        Transform = new Transform(this);
    }

    /// <summary>
    /// Creates an object in the parent's runtime, else in the ambient one: in the active scene
    /// (or the scene being built), optionally under a parent.
    /// </summary>
    public static SceneObject Create(string name, Transform? parent = null) =>
        Runtime.Of(parent).CreateObject(name, parent);

    public Runtime Runtime { get; }

    public int Id { get; }

    public string Name { get; set; }

    public string Tag { get; set; } = UNTAGGED;

    /// <summary>Layer number 0..31.</summary>
    public int Layer
    {
        get => m_Layer;
        set
        {
            if (value is < 0 or > 31) throw new ArgumentOutOfRangeException(nameof(value), value, "Layers are 0..31.");
            m_Layer = value;
        }
    }

    private int m_Layer;

    public Transform Transform { get; }

    /// <summary>The scene of the object's root.</summary>
    public Scene Scene => Transform.Parent is null ? m_Scene : Transform.Root.SceneObject.m_Scene;

    public bool ActiveSelf => m_ActiveSelf;

    public bool ActiveInHierarchy { get; private set; } = true;

    /// <summary>False from the moment the object is destroyed.</summary>
    public bool IsAlive => !IsDestroyed;

    internal bool IsDestroyed { get; set; }

    public IReadOnlyList<Component> Components => m_Components;

    public bool CompareTag(string tag) => Tag == tag;

    public void SetActive(bool active)
    {
        if (m_ActiveSelf == active) return;
        m_ActiveSelf = active;
        Runtime.Lifecycle.RefreshHierarchy(this);
    }

    public T AddComponent<T>() where T : Component, new()
    {
        var component = new T();
        AttachComponent(component);
        return component;
    }

    public Component AddComponent(Type type)
    {
        if (!typeof(Component).IsAssignableFrom(type) || type.IsAbstract)
            throw new ArgumentException($"{type.Name} is not a concrete component type.", nameof(type));
        var component = (Component)Activator.CreateInstance(type)!;
        AttachComponent(component);
        return component;
    }

    public T? GetComponent<T>() where T : class
    {
        foreach (var component in m_Components)
            if (!component.IsDestroyed && component is T match) return match;
        return null;
    }

    public bool TryGetComponent<T>(out T component) where T : class
    {
        component = GetComponent<T>()!;
        return component is not null;
    }

    public T[] GetComponents<T>() where T : class
    {
        var found = new List<T>();
        CollectComponents(found);
        return found.ToArray();
    }

    /// <summary>Appends this object's live components of type T to a caller's list (no allocation).</summary>
    public void CollectComponents<T>(List<T> into) where T : class
    {
        foreach (var component in m_Components)
            if (!component.IsDestroyed && component is T match) into.Add(match);
    }

    /// <summary>The first T on this object or its descendants, depth first; inactive ones only when asked, destroyed ones never.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!IsSearchable(includeInactive)) return null;
        var own = GetComponent<T>();
        if (own is not null) return own;
        foreach (var child in Transform.Children)
        {
            var found = child.SceneObject.GetComponentInChildren<T>(includeInactive);
            if (found is not null) return found;
        }
        return null;
    }

    public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var found = new List<T>();
        CollectComponentsInChildren(found, includeInactive);
        return found.ToArray();
    }

    public void CollectComponentsInChildren<T>(List<T> into, bool includeInactive = false) where T : class
    {
        if (!IsSearchable(includeInactive)) return;
        CollectComponents(into);
        foreach (var child in Transform.Children)
            child.SceneObject.CollectComponentsInChildren(into, includeInactive);
    }

    /// <summary>The first T on this object or its ancestors.</summary>
    public T? GetComponentInParent<T>() where T : class
    {
        for (var t = Transform; t is not null; t = t.Parent)
        {
            var found = t.SceneObject.GetComponent<T>();
            if (found is not null) return found;
        }
        return null;
    }

    /// <summary>Destroys the object and its descendants at the end of the frame; they count as absent at once.</summary>
    public static void Destroy(SceneObject? target)
    {
        if (target is null || target.IsDestroyed) return;
        target.Runtime.Lifecycle.Destroy(target);
    }

    public static void Destroy(Component? target)
    {
        if (target is null || target.IsDestroyed) return;
        target.SceneObject.Runtime.Lifecycle.Destroy(target);
    }

    public override string ToString() => $"{Name} #{Id}";

    internal void RemoveComponent(Component component) => m_Components.Remove(component);

    internal void MoveToScene(Scene scene) => m_Scene = scene;

    internal int RootIndex() => m_Scene.IndexOfRoot(this);

    internal void SetActiveInHierarchy(bool active) => ActiveInHierarchy = active;

    internal void OnParentChanged(Scene sceneBefore, bool wasRoot)
    {
        if (wasRoot) sceneBefore.RemoveRoot(this);
        if (Transform.Parent is null)
        {
            m_Scene = sceneBefore;
            m_Scene.AddRoot(this);
        }
        Runtime.Lifecycle.RefreshHierarchy(this);
    }

    private bool IsSearchable(bool includeInactive) => !IsDestroyed && (includeInactive || ActiveInHierarchy);

    private void AttachComponent(Component component)
    {
        if (IsDestroyed) throw new InvalidOperationException($"Cannot add a component to destroyed '{Name}'.");
        component.Attach(this);
        m_Components.Add(component);
        Runtime.Lifecycle.ComponentAdded(component);
    }
}
