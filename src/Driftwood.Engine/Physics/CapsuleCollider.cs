using System.Numerics;

namespace Driftwood.Engine.Physics;

/// <summary>A capsule along the object's y axis, turning with the object.</summary>
public sealed class CapsuleCollider : CapsuleShapedCollider
{
    public CapsuleCollider() : base(Vector3.Zero, 0.5f, 2f)
    {
    }

    private protected override Vector3 WorldAxis => Transform.Up;
}
