using System.Numerics;

namespace Driftwood.Engine.Physics;

/// <summary>
/// A body the game walks with <see cref="Move"/>: an upright capsule that slides along the solid
/// colliders it meets, climbs steps up to <see cref="StepOffset"/>, stands on slopes up to
/// <see cref="SlopeLimit"/> and meets steeper ones as walls. Triggers never block it.
/// </summary>
public sealed class CharacterController : CapsuleShapedCollider
{
    private readonly ControllerMotion m_Motion = new();

    public CharacterController() : base(new Vector3(0f, 0.85f, 0f), 0.3f, 1.7f) => IsStatic = false;

    /// <summary>The steepest ground, in degrees from level, that the controller stands on.</summary>
    public float SlopeLimit { get; set; } = 45f;

    public float StepOffset { get; set; } = 0.3f;

    /// <summary>The gap the controller keeps from what it touches.</summary>
    public float SkinWidth { get; set; } = 0.02f;

    /// <summary>Whether the last move ended on ground within the slope limit.</summary>
    public bool IsGrounded { get; private set; }

    /// <summary>The last move's actual displacement over the frame time it ran in.</summary>
    public Vector3 Velocity { get; private set; }

    public CollisionFlags CollisionFlags { get; private set; }

    // the segment's ends relative to the object's position
    internal (Vector3 Bottom, Vector3 Top) SegmentOffsets
    {
        get
        {
            var (bottom, top) = WorldSegment;
            var position = Transform.Position;
            return (bottom - position, top - position);
        }
    }

    // a walking body stays upright whatever its object's rotation
    private protected override Vector3 WorldAxis => Vector3.UnitY;

    /// <summary>Moves the object by <paramref name="motion"/> as far as the colliders around let it; returns where it touched them.</summary>
    public CollisionFlags Move(Vector3 motion)
    {
        var start = Transform.Position;
        var end = start;
        var flags = CollisionFlags.None;
        if (IsActiveAndEnabled && float.IsFinite(motion.X) && float.IsFinite(motion.Y) && float.IsFinite(motion.Z))
            end = m_Motion.Run(this, start, motion, IsGrounded, out flags);
        if (end != start) Transform.Position = end;

        var deltaTime = SceneObject.Runtime.Clock.DeltaTime;
        Velocity = deltaTime > 0f ? (end - start) / deltaTime : Vector3.Zero;
        IsGrounded = (flags & CollisionFlags.Below) != 0;
        CollisionFlags = flags;
        return flags;
    }
}
