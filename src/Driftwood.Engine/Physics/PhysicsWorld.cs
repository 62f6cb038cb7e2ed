using Driftwood.Engine.Core;

namespace Driftwood.Engine.Physics;

/// <summary>The runtime's physics: queries over the enabled colliders and the trigger volumes' reports each fixed step.</summary>
public sealed class PhysicsWorld
{
    private readonly Runtime m_Runtime;

    internal PhysicsWorld(Runtime runtime)
    {
        m_Runtime = runtime;
    }
}
