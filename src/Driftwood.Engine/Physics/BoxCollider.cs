using System.Numerics;
using Driftwood.Engine.Rendering;

namespace Driftwood.Engine.Physics;

/// <summary>A box in the object's local space, turned and scaled with the object.</summary>
public sealed class BoxCollider : Collider
{
    private Vector3 m_Center;
    private Vector3 m_Size = Vector3.One;

    public Vector3 Center
    {
        get => m_Center;
        set { m_Center = value; ShapeChanged(); }
    }

    public Vector3 Size
    {
        get => m_Size;
        set { m_Size = value; ShapeChanged(); }
    }

    public override Bounds WorldBounds
    {
        get
        {
            var world = Transform.LocalToWorld;
            var half = Size * 0.5f;
            Span<Vector3> corners = stackalloc Vector3[8];
            for (var i = 0; i < 8; i++)
            {
                var corner = new Vector3((i & 1) == 0 ? -half.X : half.X, (i & 2) == 0 ? -half.Y : half.Y, (i & 4) == 0 ? -half.Z : half.Z);
                corners[i] = Vector3.Transform(Center + corner, world);
            }
            return Bounds.FromPoints(corners);
        }
    }

    internal override ColliderShape WorldShape =>
        ColliderShape.Of(OrientedBox.From(Transform.TransformPoint(Center), Transform.Rotation, Size * 0.5f * Transform.LossyScale));
}
