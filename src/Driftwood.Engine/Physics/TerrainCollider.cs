using System.Numerics;
using Driftwood.Engine.Rendering;
using Driftwood.Engine.Terrain;

namespace Driftwood.Engine.Physics;

/// <summary>Ground from a height field, given in world coordinates (the object's transform is not applied).</summary>
public sealed class TerrainCollider : Collider
{
    private HeightField? m_HeightField;

    public HeightField? HeightField
    {
        get => m_HeightField;
        set { m_HeightField = value; ShapeChanged(); }
    }

    public override Bounds WorldBounds => HeightField?.Bounds ?? new Bounds(Vector3.Zero, Vector3.Zero);

    internal override ColliderShape WorldShape => ColliderShape.Of(HeightField);
}
