using System.Numerics;
using Driftwood.Engine.Rendering;
using Driftwood.Engine.Terrain;

namespace Driftwood.Engine.Physics;

/// <summary>Ground from a height field, given in world coordinates (the object's transform is not applied).</summary>
public sealed class TerrainCollider : Collider
{
    public HeightField? HeightField { get; set; }

    public override Bounds WorldBounds => HeightField?.Bounds ?? new Bounds(Vector3.Zero, Vector3.Zero);
}
