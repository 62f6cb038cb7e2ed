using Driftwood.Engine.Core;

namespace Driftwood.Engine.Physics;

// Two overlapping colliders of a trigger pair, the lower id first, with the bodies they belong to
// and the last fixed step that found them overlapping.
internal readonly record struct VolumePair(ColliderProxy A, Component? BodyA, ColliderProxy B, Component? BodyB, int Step)
{
    public bool IsLive => A.IsLive && B.IsLive;

    public static long Key(ColliderProxy a, ColliderProxy b) =>
        a.Id < b.Id ? (long)a.Id << 32 | (uint)b.Id : (long)b.Id << 32 | (uint)a.Id;
}
