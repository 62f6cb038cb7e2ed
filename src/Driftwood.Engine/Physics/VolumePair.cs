using Driftwood.Engine.Core;

namespace Driftwood.Engine.Physics;

// Two overlapping colliders of a trigger pair, the lower id first, with the bodies they belong to
// and the last fixed step that found them overlapping. The key holds the ids the pair was found
// under, so a pair whose collider was disabled and enabled again since is no longer live.
internal readonly record struct VolumePair(long PairKey, ColliderProxy A, Component? BodyA, ColliderProxy B, Component? BodyB, int Step)
{
    public bool IsLive => A.IsLive && B.IsLive && Key(A, B) == PairKey;

    public static long Key(ColliderProxy a, ColliderProxy b) =>
        a.Id < b.Id ? (long)a.Id << 32 | (uint)b.Id : (long)b.Id << 32 | (uint)a.Id;
}
