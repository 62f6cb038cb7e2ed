namespace Driftwood.Engine.Core;

/// <summary>
/// Keeps every component's lifecycle: creation (batched while a scene or a template is being
/// built), enabling and disabling as objects change state, the start queue, the tick lists and
/// the deferred destruction at the end of the frame.
/// </summary>
internal sealed class Lifecycle
{
    private const int UPDATE_SLOT = 0, AFTER_UPDATE_SLOT = 1, FIXED_SLOT = 2;

    // room for a large batch up front, so that what is first shown or destroyed in play does not grow a walk
    private const int WALK_CAPACITY = 256;

    // made with the type: a lambda's cached delegate is made on its first call, which may come in play
    private static readonly Action<Component> s_RunCreated = static c => c.RunCreated();
    private static readonly Action<Component> s_RunEnabled = static c => c.RunEnabled();
    private static readonly Action<Component> s_RunStarted = static c => c.RunStarted();
    private static readonly Action<Component> s_RunDisabled = static c => c.RunDisabled();
    private static readonly Action<Component> s_RunDestroyed = static c => c.RunDestroyed();

    private readonly Runtime m_Runtime;
    private readonly List<Component> m_PendingCreation = new(WALK_CAPACITY);
    private readonly List<Component> m_PendingStart = new(WALK_CAPACITY);
    private readonly List<Component> m_StartWalk = new(WALK_CAPACITY);
    private readonly List<SceneObject> m_DestroyedObjects = new(WALK_CAPACITY);
    private readonly List<Component> m_DestroyedComponents = new(WALK_CAPACITY);
    private readonly List<SceneObject> m_DestroyWalk = new(WALK_CAPACITY);
    private readonly List<Component> m_ComponentDestroyWalk = new(WALK_CAPACITY);
    private readonly List<SceneObject> m_HierarchyWalk = new(WALK_CAPACITY);
    private int m_BatchDepth;

    public Lifecycle(Runtime runtime) => m_Runtime = runtime;

    public ComponentList Updates { get; } = new(UPDATE_SLOT);
    public ComponentList AfterUpdates { get; } = new(AFTER_UPDATE_SLOT);
    public ComponentList FixedSteps { get; } = new(FIXED_SLOT);

    /// <summary>Components added until the matching <see cref="EndBatch"/> are created together, after the whole tree exists.</summary>
    public void BeginBatch() => m_BatchDepth++;

    public void EndBatch()
    {
        if (--m_BatchDepth > 0) return;
        var batch = m_PendingCreation.ToArray();
        m_PendingCreation.Clear();
        foreach (var component in batch) Create(component);
        foreach (var component in batch) RefreshEnabled(component);
    }

    public void ComponentAdded(Component component)
    {
        if (m_BatchDepth > 0)
        {
            m_PendingCreation.Add(component);
            return;
        }
        Create(component);
        RefreshEnabled(component);
    }

    /// <summary>Brings a component's running state in line with its switch and its object.</summary>
    public void RefreshEnabled(Component component)
    {
        if (!component.IsCreated) return;
        var shouldRun = component.IsActiveAndEnabled;
        if (shouldRun == component.IsRunningEnabled) return;
        component.IsRunningEnabled = shouldRun;
        if (shouldRun)
        {
            AddToTickLists(component);
            if (!component.IsStarted) m_PendingStart.Add(component);
            Invoke(component, s_RunEnabled);
        }
        else
        {
            RemoveFromTickLists(component);
            Invoke(component, s_RunDisabled);
        }
    }

    /// <summary>Recomputes active-in-hierarchy below an object whose own state or parent changed.</summary>
    public void RefreshHierarchy(SceneObject target)
    {
        // the whole subtree changes state before any hook runs, so a parent's hook sees its children as they are;
        // the walk is by index because a hook may add components or start a nested refresh
        var first = m_HierarchyWalk.Count;
        CollectHierarchyChanges(target);
        for (var i = first; i < m_HierarchyWalk.Count; i++)
        {
            var components = m_HierarchyWalk[i].Components;
            for (var c = 0; c < components.Count; c++) RefreshEnabled(components[c]);
        }
        m_HierarchyWalk.RemoveRange(first, m_HierarchyWalk.Count - first);
    }

    public void RunPendingStarts()
    {
        if (m_PendingStart.Count == 0) return;
        m_StartWalk.AddRange(m_PendingStart);
        m_PendingStart.Clear();
        foreach (var component in m_StartWalk)
        {
            if (component.IsStarted || !component.IsRunningEnabled || !component.IsAlive) continue;
            component.IsStarted = true;
            Invoke(component, s_RunStarted);
        }
        m_StartWalk.Clear();
    }

    public void Destroy(SceneObject target)
    {
        MarkDestroyed(target);
        m_DestroyedObjects.Add(target);
    }

    public void Destroy(Component target)
    {
        target.IsDestroyed = true;
        if (target is Behaviour behaviour) m_Runtime.Routines.StopAllOf(behaviour);
        m_DestroyedComponents.Add(target);
    }

    /// <summary>Carries out the destructions requested so far; runs at the end of the frame.</summary>
    public void FlushDestroyed()
    {
        while (m_DestroyedObjects.Count > 0 || m_DestroyedComponents.Count > 0)
        {
            m_ComponentDestroyWalk.AddRange(m_DestroyedComponents);
            m_DestroyedComponents.Clear();
            foreach (var component in m_ComponentDestroyWalk) FinishComponent(component, detach: true);
            m_ComponentDestroyWalk.Clear();

            m_DestroyWalk.AddRange(m_DestroyedObjects);
            m_DestroyedObjects.Clear();
            foreach (var target in m_DestroyWalk) FinishObject(target);
            m_DestroyWalk.Clear();
        }
    }

    /// <summary>Destroys an object at once, as a scene unload does.</summary>
    public void DestroyImmediately(SceneObject target)
    {
        MarkDestroyed(target);
        FinishObject(target);
    }

    private void Create(Component component)
    {
        if (component.IsCreated || component.IsDestroyed) return;
        component.IsCreated = true;
        // the kind's hooks are looked up now, so that a kind first enabled in play finds them ready
        ComponentHookTable.Of(component.GetType());
        Invoke(component, s_RunCreated);
    }

    private void CollectHierarchyChanges(SceneObject target)
    {
        var parent = target.Transform.Parent;
        var active = target.ActiveSelf && !target.IsDestroyed && (parent is null || parent.SceneObject.ActiveInHierarchy);
        if (active == target.ActiveInHierarchy) return;
        target.SetActiveInHierarchy(active);
        if (!active) StopRoutinesOf(target);
        m_HierarchyWalk.Add(target);
        foreach (var child in target.Transform.Children) CollectHierarchyChanges(child.SceneObject);
    }

    private void MarkDestroyed(SceneObject target)
    {
        if (target.IsDestroyed) return;
        target.IsDestroyed = true;
        StopRoutinesOf(target);
        foreach (var child in target.Transform.Children) MarkDestroyed(child.SceneObject);
    }

    private void FinishObject(SceneObject target)
    {
        if (target.Transform.Parent is null) target.Scene.RemoveRoot(target);
        target.Transform.DetachFromParentForDestroy();
        FinishSubtree(target);
    }

    private void FinishSubtree(SceneObject target)
    {
        for (var i = target.Transform.ChildCount - 1; i >= 0; i--) FinishSubtree(target.Transform.GetChild(i).SceneObject);
        target.SetActiveInHierarchy(false);
        for (var i = target.Components.Count - 1; i >= 0; i--) FinishComponent(target.Components[i], detach: false);
    }

    private void FinishComponent(Component component, bool detach)
    {
        component.IsDestroyed = true;
        if (component.IsRunningEnabled)
        {
            component.IsRunningEnabled = false;
            RemoveFromTickLists(component);
            Invoke(component, s_RunDisabled);
        }
        if (component.IsCreated && !component.IsDestroyedCallbackDone)
        {
            component.IsDestroyedCallbackDone = true;
            Invoke(component, s_RunDestroyed);
        }
        if (detach) component.SceneObject.RemoveComponent(component);
    }

    private void StopRoutinesOf(SceneObject target)
    {
        // by index: a foreach over the read-only list would allocate its enumerator
        var components = target.Components;
        for (var i = 0; i < components.Count; i++)
            if (components[i] is Behaviour behaviour) m_Runtime.Routines.StopAllOf(behaviour);
    }

    private void AddToTickLists(Component component)
    {
        var hooks = ComponentHookTable.Of(component.GetType());
        if ((hooks & ComponentHooks.FrameUpdate) != 0) Updates.Add(component);
        if ((hooks & ComponentHooks.AfterUpdate) != 0) AfterUpdates.Add(component);
        if ((hooks & ComponentHooks.FixedStep) != 0) FixedSteps.Add(component);
    }

    private void RemoveFromTickLists(Component component)
    {
        Updates.Remove(component);
        AfterUpdates.Remove(component);
        FixedSteps.Remove(component);
    }

    private void Invoke(Component component, Action<Component> hook) => m_Runtime.Invoke(component, hook);
}
