using Driftwood.Engine.Core;
using Driftwood.Engine.Rendering;

namespace Driftwood.Engine.Physics;

/// <summary>
/// A shape on a scene object that bodies collide with, or, as a trigger volume, that reports
/// overlaps. Static colliders (the default) also shape the navigation mesh when solid.
/// </summary>
public abstract class Collider : Component
{
    private int m_ShapeVersion;
    private bool m_IsStatic = true;

    /// <summary>Reports overlaps (enter, stay, leave) instead of blocking.</summary>
    public bool IsTrigger { get; set; }

    /// <summary>False for colliders that move (creatures, the player): they never carve the navigation mesh.</summary>
    public bool IsStatic
    {
        get => m_IsStatic;
        set
        {
            m_IsStatic = value;
            NotifyPhysics();
        }
    }

    /// <summary>The object's layer; layers decide what ray casts and queries see.</summary>
    public int Layer => SceneObject.Layer;

    /// <summary>The axis-aligned box around the collider in world space.</summary>
    public abstract Bounds WorldBounds { get; }

    internal ColliderProxy? Proxy { get; set; }

    internal virtual ColliderShape WorldShape => default;

    // moves whenever the transform or the shape's own values change
    internal long ChangeStamp => (long)Transform.Version << 32 | (uint)m_ShapeVersion;

    // listed from creation on, so that a navigation build or a ray cast run by a creation hook of
    // the same scene load already sees the ground and the obstacles
    protected override void OnCreated()
    {
        if (IsActiveAndEnabled) Register();
    }

    protected override void OnEnabled() => Register();

    protected override void OnDisabled() => Unregister();

    // one destroyed in the load that created it was listed but never enabled, so never disabled
    protected override void OnDestroyed() => Unregister();

    private protected void ShapeChanged()
    {
        m_ShapeVersion++;
        NotifyPhysics();
    }

    // a registered static collider is looked at again only when told
    private void NotifyPhysics()
    {
        if (Proxy is { IsRegistered: true }) SceneObject.Runtime.Physics.Changed(this);
    }

    private void Unregister()
    {
        SceneObject.Runtime.Registry.Remove(this);
        SceneObject.Runtime.Physics.Remove(this);
    }

    private void Register()
    {
        SceneObject.Runtime.Registry.Add(this);
        SceneObject.Runtime.Physics.Add(this);
    }
}
