using Driftwood.Engine.Core;
using Driftwood.Engine.Rendering;

namespace Driftwood.Engine.Physics;

// The physics world's record of a collider: what the broad phase last saw of it. A collider
// keeps its record when it is disabled and takes it up again, under a new id, when enabled.
internal sealed class ColliderProxy
{
    public ColliderProxy(Collider collider) => Collider = collider;

    public Collider Collider { get; }

    // new on every registration and never reused, so that a pair keyed by ids dies with either
    // side's registration
    public int Id { get; private set; }

    public bool IsRegistered { get; private set; }

    // the places in the broad phase's lists (all proxies, moving ones, ones with a body); -1 if not in one
    public int[] Places { get; } = { -1, -1, -1 };

    public bool IsMoving => Places[BroadPhase.MOVING] >= 0;

    // waiting in the broad phase's list of static proxies to look at again
    public bool IsQueued { get; set; }

    // the collider's change stamp when Bounds and Shape were last taken
    public long Stamp { get; set; }

    public int BodyEpoch { get; set; }

    public Bounds Bounds { get; set; }

    public ColliderShape Shape { get; set; }

    // the nearest enabled body on the collider's object or its ancestors
    public Component? Body { get; set; }

    public bool InStaticHash { get; set; }

    // the place among the static grid's members, while it is one
    public int HashSlot { get; set; } = -1;

    // the last query that collected it, so that a query lists it once
    public int Mark { get; set; }

    public bool IsLive => IsRegistered && Collider.IsActiveAndEnabled;

    public Component? LiveBody => Body is { IsActiveAndEnabled: true } body ? body : null;

    // taken up again from nothing: everything is read afresh on the next refresh
    public void Register(int id)
    {
        Id = id;
        IsRegistered = true;
        Stamp = long.MinValue;
        BodyEpoch = -1;
        Body = null;
    }

    public void Unregister() => IsRegistered = false;
}
