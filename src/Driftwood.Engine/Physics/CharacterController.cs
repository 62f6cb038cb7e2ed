using System.Numerics;
using Driftwood.Engine.Rendering;

namespace Driftwood.Engine.Physics;

/// <summary>
/// A body the game walks with <see cref="Move"/>: an upright capsule that slides along the solid
/// colliders it meets, climbs steps up to <see cref="StepOffset"/>, stands on slopes up to
/// <see cref="SlopeLimit"/> and meets steeper ones as walls. Triggers never block it.
/// </summary>
public sealed class CharacterController : Collider
{
    private readonly ControllerMotion m_Motion = new();
    private Vector3 m_Center = new(0f, 0.85f, 0f);
    private float m_Radius = 0.3f;
    private float m_Height = 1.7f;

    public CharacterController() => IsStatic = false;

    public Vector3 Center
    {
        get => m_Center;
        set { m_Center = value; ShapeChanged(); }
    }

    public float Radius
    {
        get => m_Radius;
        set { m_Radius = value; ShapeChanged(); }
    }

    /// <summary>The capsule's total height, both caps included.</summary>
    public float Height
    {
        get => m_Height;
        set { m_Height = value; ShapeChanged(); }
    }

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

    public float WorldRadius
    {
        get
        {
            var scale = Vector3.Abs(Transform.LossyScale);
            return Radius * MathF.Max(scale.X, scale.Z);
        }
    }

    /// <summary>The centres of the two cap spheres in world space, bottom first; always upright.</summary>
    public (Vector3 Bottom, Vector3 Top) WorldSegment
    {
        get
        {
            var (bottom, top) = SegmentOffsets;
            var position = Transform.Position;
            return (position + bottom, position + top);
        }
    }

    public override Bounds WorldBounds
    {
        get
        {
            var (bottom, top) = WorldSegment;
            var extent = new Vector3(WorldRadius);
            return new Bounds(bottom - extent, top + extent);
        }
    }

    // the segment's ends relative to the object's position
    internal (Vector3 Bottom, Vector3 Top) SegmentOffsets
    {
        get
        {
            var center = Transform.TransformPoint(Center) - Transform.Position;
            var halfSegment = MathF.Max(0f, Height * MathF.Abs(Transform.LossyScale.Y) * 0.5f - WorldRadius);
            return (center - Vector3.UnitY * halfSegment, center + Vector3.UnitY * halfSegment);
        }
    }

    internal override ColliderShape WorldShape
    {
        get
        {
            var (bottom, top) = WorldSegment;
            return ColliderShape.Of(new Capsule(bottom, top, WorldRadius));
        }
    }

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
