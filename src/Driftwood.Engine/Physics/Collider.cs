using Driftwood.Engine.Core;
using Driftwood.Engine.Rendering;

namespace Driftwood.Engine.Physics;

/// <summary>
/// A shape on a scene object that bodies collide with, or, as a trigger volume, that reports
/// overlaps. Static colliders (the default) also shape the navigation mesh when solid.
/// </summary>
public abstract class Collider : Component
{
    /// <summary>Reports overlaps (enter, stay, leave) instead of blocking.</summary>
    public bool IsTrigger { get; set; }

    /// <summary>False for colliders that move (creatures, the player): they never carve the navigation mesh.</summary>
    public bool IsStatic { get; set; } = true;

    /// <summary>The object's layer; layers decide what ray casts and queries see.</summary>
    public int Layer => SceneObject.Layer;

    /// <summary>The axis-aligned box around the collider in world space.</summary>
    public abstract Bounds WorldBounds { get; }

    // listed from creation on, so that a navigation build run by a creation hook of the same
    // scene load already sees the ground and the obstacles
    protected override void OnCreated()
    {
        if (IsActiveAndEnabled) SceneObject.Runtime.Registry.Add(this);
    }

    protected override void OnEnabled() => SceneObject.Runtime.Registry.Add(this);

    protected override void OnDisabled() => SceneObject.Runtime.Registry.Remove(this);
}
