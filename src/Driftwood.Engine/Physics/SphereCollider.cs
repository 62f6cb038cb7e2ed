using System.Numerics;
using Driftwood.Engine.Rendering;

namespace Driftwood.Engine.Physics;

/// <summary>A sphere around a local centre; its radius scales with the object's largest scale.</summary>
public sealed class SphereCollider : Collider
{
    private Vector3 m_Center;
    private float m_Radius = 0.5f;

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

    public Vector3 WorldCenter => Transform.TransformPoint(Center);

    public float WorldRadius
    {
        get
        {
            var scale = Vector3.Abs(Transform.LossyScale);
            return Radius * MathF.Max(scale.X, MathF.Max(scale.Y, scale.Z));
        }
    }

    public override Bounds WorldBounds
    {
        get
        {
            var extent = new Vector3(WorldRadius);
            return new Bounds(WorldCenter - extent, WorldCenter + extent);
        }
    }

    internal override ColliderShape WorldShape => ColliderShape.Of(Capsule.Sphere(WorldCenter, WorldRadius));
}
