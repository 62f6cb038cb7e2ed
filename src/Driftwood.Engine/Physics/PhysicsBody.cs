using Driftwood.Engine.Core;

namespace Driftwood.Engine.Physics;

/// <summary>
/// Marks an object as a body moved by the game (kinematic): its colliders, and those of its
/// descendants that have no nearer body, take part in trigger volume reports as the body's.
/// </summary>
public sealed class PhysicsBody : Component
{
    protected override void OnEnabled() => SceneObject.Runtime.Physics.BodiesChanged();

    protected override void OnDisabled() => SceneObject.Runtime.Physics.BodiesChanged();
}
