using System.Numerics;
using Driftwood.Engine.Rendering;

namespace Driftwood.Engine.Physics;

/// <summary>An upright capsule (along the object's y axis): total height, including both caps, and radius.</summary>
public sealed class CapsuleCollider : Collider
{
    private Vector3 m_Center;
    private float m_Radius = 0.5f;
    private float m_Height = 2f;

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

    public float Height
    {
        get => m_Height;
        set { m_Height = value; ShapeChanged(); }
    }

    /// <summary>The centres of the two cap spheres in world space, bottom first.</summary>
    public (Vector3 Bottom, Vector3 Top) WorldSegment
    {
        get
        {
            var scale = Vector3.Abs(Transform.LossyScale);
            var radius = WorldRadius;
            var halfSegment = MathF.Max(0f, Height * scale.Y * 0.5f - radius);
            var center = Transform.TransformPoint(Center);
            var up = Transform.Up;
            return (center - up * halfSegment, center + up * halfSegment);
        }
    }

    public float WorldRadius
    {
        get
        {
            var scale = Vector3.Abs(Transform.LossyScale);
            return Radius * MathF.Max(scale.X, scale.Z);
        }
    }

    public override Bounds WorldBounds
    {
        get
        {
            var (bottom, top) = WorldSegment;
            var extent = new Vector3(WorldRadius);
            return new Bounds(Vector3.Min(bottom, top) - extent, Vector3.Max(bottom, top) + extent);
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
}
