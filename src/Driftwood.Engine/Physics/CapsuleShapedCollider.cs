using System.Numerics;
using Driftwood.Engine.Rendering;

namespace Driftwood.Engine.Physics;

/// <summary>A capsule: total height (both caps included) and radius around a local centre, along an axis.</summary>
public abstract class CapsuleShapedCollider : Collider
{
    private Vector3 m_Center;
    private float m_Radius;
    private float m_Height;

    private protected CapsuleShapedCollider(Vector3 center, float radius, float height)
    {
        m_Center = center;
        m_Radius = radius;
        m_Height = height;
    }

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

    public float WorldRadius
    {
        get
        {
            var scale = Vector3.Abs(Transform.LossyScale);
            return Radius * MathF.Max(scale.X, scale.Z);
        }
    }

    /// <summary>The centres of the two cap spheres in world space, bottom first.</summary>
    public (Vector3 Bottom, Vector3 Top) WorldSegment
    {
        get
        {
            var center = Transform.TransformPoint(Center);
            var halfSegment = MathF.Max(0f, Height * MathF.Abs(Transform.LossyScale.Y) * 0.5f - WorldRadius);
            var axis = WorldAxis;
            return (center - axis * halfSegment, center + axis * halfSegment);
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

    /// <summary>The unit direction from the bottom cap to the top cap in world space.</summary>
    private protected abstract Vector3 WorldAxis { get; }
}
