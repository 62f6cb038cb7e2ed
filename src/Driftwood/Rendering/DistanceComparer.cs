using System.Numerics;
using Driftwood.Engine.Rendering;

namespace Driftwood.Rendering;

// Farthest first, so that see-through renderers blend over what lies behind them.
internal sealed class DistanceComparer : IComparer<MeshRenderer>
{
    public Vector3 Eye { get; set; }

    public int Compare(MeshRenderer? a, MeshRenderer? b) =>
        DistanceSquared(b).CompareTo(DistanceSquared(a));

    private float DistanceSquared(MeshRenderer? renderer) =>
        renderer is null ? 0f : Vector3.DistanceSquared(renderer.Transform.Position, Eye);
}
