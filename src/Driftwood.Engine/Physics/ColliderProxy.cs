using Driftwood.Engine.Core;
using Driftwood.Engine.Rendering;

namespace Driftwood.Engine.Physics;

// The physics world's record of an enabled collider: what the broad phase last saw of it.
internal sealed class ColliderProxy
{
    public ColliderProxy(Collider collider, int id)
    {
        Collider = collider;
        Id = id;
    }

    public Collider Collider { get; }

    // never reused, so a pair keyed by ids dies with either proxy
    public int Id { get; }

    public bool IsRegistered { get; set; } = true;

    public int Index { get; set; }

    // the collider's change stamp when Bounds, Shape and Body were last taken
    public long Stamp { get; set; } = long.MinValue;

    public int BodyEpoch { get; set; } = -1;

    public Bounds Bounds { get; set; }

    public ColliderShape Shape { get; set; }

    // the nearest enabled body on the collider's object or its ancestors
    public Component? Body { get; set; }

    public bool InStaticHash { get; set; }

    // the last query that collected it, so that a query lists it once
    public int Mark { get; set; }

    public bool IsLive => IsRegistered && Collider.IsActiveAndEnabled;

    public Component? LiveBody => Body is { IsActiveAndEnabled: true } body ? body : null;
}
