using Driftwood.Engine.Input;
using Driftwood.Engine.Physics;
using Driftwood.Engine.Storage;
using Driftwood.Engine.Timing;

namespace Driftwood.Engine.Core;

/// <summary>
/// A piece of data or behaviour attached to a scene object. The engine calls the lifecycle hooks;
/// a component is put on the per-frame lists only for the hooks its type overrides.
/// </summary>
public abstract class Component
{
    private SceneObject? m_SceneObject;
    private bool m_Enabled = true;

    internal readonly int[] ListSlots = { -1, -1, -1 };

    private ComponentHooks? m_Hooks;

    /// <summary>The object this component lives on. Set before any hook runs.</summary>
    public SceneObject SceneObject => m_SceneObject ?? throw new InvalidOperationException($"{GetType().Name} is not attached to a scene object.");

    public Transform Transform => SceneObject.Transform;

    public string Name => SceneObject.Name;

    /// <summary>False once the component or its object has been destroyed: at once, not at the end of the frame.</summary>
    public bool IsAlive => m_SceneObject is not null && !IsDestroyed && m_SceneObject.IsAlive;

    /// <summary>The component's own switch; it acts only while its object is also active in the hierarchy.</summary>
    public bool Enabled
    {
        get => m_Enabled;
        set
        {
            if (m_Enabled == value) return;
            m_Enabled = value;
            m_SceneObject?.Runtime.Lifecycle.RefreshEnabled(this);
        }
    }

    /// <summary>Enabled, on an active object, and not destroyed.</summary>
    public bool IsActiveAndEnabled => m_Enabled && !IsDestroyed && m_SceneObject is { ActiveInHierarchy: true, IsAlive: true };

    internal ComponentHooks Hooks => m_Hooks ??= ComponentHookTable.Of(GetType());

    internal bool IsDestroyed { get; set; }
    internal bool IsCreated { get; set; }
    internal bool IsStarted { get; set; }
    internal bool IsRunningEnabled { get; set; }
    internal bool IsDestroyedCallbackDone { get; set; }

    /// <summary>The runtime of the component's object, also when another runtime ticks in the same process.</summary>
    protected Runtime Runtime => SceneObject.Runtime;
    protected GameClock Clock => SceneObject.Runtime.Clock;
    protected InputState Input => SceneObject.Runtime.Input;
    protected KeyValueStore Store => SceneObject.Runtime.Store;

    internal void Attach(SceneObject owner) => m_SceneObject = owner;

    public T? GetComponent<T>() where T : class => SceneObject.GetComponent<T>();

    public T[] GetComponents<T>() where T : class => SceneObject.GetComponents<T>();

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class =>
        SceneObject.GetComponentInChildren<T>(includeInactive);

    public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class =>
        SceneObject.GetComponentsInChildren<T>(includeInactive);

    public T? GetComponentInParent<T>() where T : class => SceneObject.GetComponentInParent<T>();

    /// <summary>Once, when the component is created (also on an inactive object).</summary>
    protected virtual void OnCreated() { }

    /// <summary>Each time the component becomes enabled on an active object.</summary>
    protected virtual void OnEnabled() { }

    /// <summary>Once, before the first per-frame update.</summary>
    protected virtual void OnStarted() { }

    protected virtual void OnFrameUpdate() { }

    /// <summary>After every component's per-frame update.</summary>
    protected virtual void OnAfterUpdate() { }

    /// <summary>Every fixed step of scaled time.</summary>
    protected virtual void OnFixedStep() { }

    protected virtual void OnDisabled() { }

    /// <summary>When the component or its object is finally removed at the end of the frame.</summary>
    protected virtual void OnDestroyed() { }

    /// <summary>The application was paused (true) or resumed (false).</summary>
    protected virtual void OnApplicationPaused(bool paused) { }

    /// <summary>Once, when the run ends cleanly, before the store is saved: the last chance to write what is kept.</summary>
    protected virtual void OnApplicationQuitting() { }

    /// <summary>In the fixed step when a trigger volume pair with <paramref name="other"/> begins (on this object's collider or its body's).</summary>
    protected virtual void OnVolumeEnter(Collider other) { }

    /// <summary>In every later fixed step while the pair lasts.</summary>
    protected virtual void OnVolumeStay(Collider other) { }

    /// <summary>In the fixed step when the pair stops overlapping; not when either side is deactivated, disabled or destroyed.</summary>
    protected virtual void OnVolumeExit(Collider other) { }

    internal void RunCreated() => OnCreated();
    internal void RunEnabled() => OnEnabled();
    internal void RunStarted() => OnStarted();
    internal void RunFrameUpdate() => OnFrameUpdate();
    internal void RunAfterUpdate() => OnAfterUpdate();
    internal void RunFixedStep() => OnFixedStep();
    internal void RunDisabled() => OnDisabled();
    internal void RunDestroyed() => OnDestroyed();
    internal void RunApplicationPaused(bool paused) => OnApplicationPaused(paused);
    internal void RunApplicationQuitting() => OnApplicationQuitting();
    internal void RunVolumeEnter(Collider other) => OnVolumeEnter(other);
    internal void RunVolumeStay(Collider other) => OnVolumeStay(other);
    internal void RunVolumeExit(Collider other) => OnVolumeExit(other);

    public override string ToString() => m_SceneObject is null ? GetType().Name : $"{m_SceneObject.Name} ({GetType().Name})";
}
