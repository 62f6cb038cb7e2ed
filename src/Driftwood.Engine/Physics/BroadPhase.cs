using Driftwood.Engine.Core;
using Driftwood.Engine.Rendering;

namespace Driftwood.Engine.Physics;

// The enabled colliders, indexed by where they are. Static colliders stay filed in a grid and are
// looked at again only when something reports them changed: added, moved (their transform went
// dirty), their shape or their static flag changed. Moving colliders are few; each query takes
// them all, and the refresh looks at each of them. A destroyed collider counts as absent at once
// (its proxy is no longer live) and leaves the lists when its destroy callback unregisters it.
internal sealed class BroadPhase
{
    // the lists a proxy knows its place in
    public const int ALL = 0;
    public const int MOVING = 1;
    public const int BODIED = 2;

    private readonly List<ColliderProxy> m_Proxies = new();
    // sized up front, so that creatures arriving or a burst of moves in play do not grow them
    private const int LIST_CAPACITY = 256;

    private readonly List<ColliderProxy> m_Moving = new(LIST_CAPACITY);
    private readonly List<ColliderProxy> m_Bodied = new(LIST_CAPACITY);
    private readonly List<ColliderProxy> m_Queued = new(LIST_CAPACITY);
    private readonly SpatialHash m_Static = new();

    // the moving proxies' layers and boxes side by side, as the last refresh left them, so that
    // the trigger pass sifts them without reaching into each one
    private int[] m_MovingLayers = new int[LIST_CAPACITY];
    private Bounds[] m_MovingBounds = new Bounds[LIST_CAPACITY];
    private int m_NextId;
    private int m_Mark;
    private int m_BodyEpoch;
    private int m_SyncedBodyEpoch;

    // the registered proxies that belong to a body, for the trigger pass
    public IReadOnlyList<ColliderProxy> Bodied => m_Bodied;

    public void Add(Collider collider)
    {
        var proxy = collider.Proxy ??= new ColliderProxy(collider);
        if (proxy.IsRegistered) return;
        proxy.Register(++m_NextId);
        Append(m_Proxies, proxy, ALL);
        collider.Transform.ColliderCount++;
        if (collider.IsStatic) Queue(proxy);
        else AddMoving(proxy);
    }

    public void Remove(Collider collider)
    {
        var proxy = collider.Proxy;
        if (proxy is not { IsRegistered: true }) return;
        SwapRemove(m_Proxies, proxy, ALL);
        if (proxy.InStaticHash) m_Static.Remove(proxy);
        proxy.InStaticHash = false;
        RemoveMoving(proxy);
        SetBody(proxy, null);
        proxy.Unregister();
        collider.Transform.ColliderCount--;
    }

    // The object's transform may have moved: its static colliders are looked at again.
    public void Moved(SceneObject moved)
    {
        var components = moved.Components;
        for (var i = 0; i < components.Count; i++)
            if (components[i] is Collider { Proxy: { IsRegistered: true, IsMoving: false } proxy }) Queue(proxy);
    }

    // The collider's shape or static flag changed.
    public void Changed(Collider collider)
    {
        if (collider.Proxy is { IsRegistered: true } proxy) Queue(proxy);
    }

    // A body was enabled or disabled somewhere: every collider looks for its body again.
    public void BodiesChanged() => m_BodyEpoch++;

    public void Refresh()
    {
        if (m_SyncedBodyEpoch != m_BodyEpoch)
        {
            m_SyncedBodyEpoch = m_BodyEpoch;
            for (var i = 0; i < m_Proxies.Count; i++) SyncBody(m_Proxies[i]);
        }
        // a sync may move a proxy from one list to the other: the moving ones go first, so that
        // one queued to turn moving is not looked at twice
        for (var i = m_Moving.Count - 1; i >= 0; i--) Sync(m_Moving[i]);
        for (var i = 0; i < m_Queued.Count; i++)
        {
            var proxy = m_Queued[i];
            proxy.IsQueued = false;
            if (proxy.IsRegistered) Sync(proxy);
        }
        m_Queued.Clear();
        TakeMovingBoxes();
    }

    public IReadOnlyList<ColliderProxy> Moving => m_Moving;

    public ReadOnlySpan<int> MovingLayers => m_MovingLayers.AsSpan(0, m_Moving.Count);

    public ReadOnlySpan<Bounds> MovingBounds => m_MovingBounds.AsSpan(0, m_Moving.Count);

    // Everything that may overlap the area (the list is cleared first), each proxy once.
    public void Gather(in Bounds area, List<ColliderProxy> into)
    {
        into.Clear();
        var mark = NextMark();
        m_Static.Gather(area, mark, into);
        into.AddRange(m_Moving);
    }

    // Only the static colliders that may overlap the area (the list is cleared first).
    public void GatherStatic(in Bounds area, List<ColliderProxy> into)
    {
        into.Clear();
        m_Static.Gather(area, NextMark(), into);
    }

    public int NextMark() => ++m_Mark;

    // What a ray sees wherever it goes: the oversized static colliders and every moving one.
    public void GatherOversized(int mark, List<ColliderProxy> into)
    {
        m_Static.GatherOversized(mark, into);
        into.AddRange(m_Moving);
    }

    public void GatherCell(int x, int z, int mark, List<ColliderProxy> into) => m_Static.GatherCell(x, z, mark, into);

    // The box around every proxy kept in grid cells, for walking a ray over them.
    public bool TryGetCellBounds(out Bounds bounds) => m_Static.TryMeasure(out bounds);

    private void TakeMovingBoxes()
    {
        if (m_MovingLayers.Length < m_Moving.Count)
        {
            m_MovingLayers = new int[m_Moving.Capacity];
            m_MovingBounds = new Bounds[m_Moving.Capacity];
        }
        for (var i = 0; i < m_Moving.Count; i++)
        {
            m_MovingLayers[i] = m_Moving[i].Collider.Layer;
            m_MovingBounds[i] = m_Moving[i].Bounds;
        }
    }

    private void Queue(ColliderProxy proxy)
    {
        if (proxy.IsQueued) return;
        proxy.IsQueued = true;
        m_Queued.Add(proxy);
    }

    private void Sync(ColliderProxy proxy)
    {
        var collider = proxy.Collider;
        var stamp = collider.ChangeStamp;
        var isStatic = collider.IsStatic;
        if (stamp == proxy.Stamp && isStatic != proxy.IsMoving) return;
        if (proxy.InStaticHash) m_Static.Remove(proxy);
        proxy.Stamp = stamp;
        proxy.Bounds = collider.WorldBounds;
        proxy.Shape = collider.WorldShape;
        proxy.InStaticHash = isStatic;
        if (isStatic)
        {
            RemoveMoving(proxy);
            m_Static.Insert(proxy);
        }
        else
        {
            AddMoving(proxy);
        }
        // a move may have been a new parent
        SyncBody(proxy);
    }

    private void SyncBody(ColliderProxy proxy)
    {
        proxy.BodyEpoch = m_BodyEpoch;
        SetBody(proxy, FindBody(proxy.Collider));
    }

    private void SetBody(ColliderProxy proxy, Component? body)
    {
        proxy.Body = body;
        var listed = proxy.Places[BODIED] >= 0;
        if (body is not null && !listed) Append(m_Bodied, proxy, BODIED);
        else if (body is null && listed) SwapRemove(m_Bodied, proxy, BODIED);
    }

    private void AddMoving(ColliderProxy proxy)
    {
        if (!proxy.IsMoving) Append(m_Moving, proxy, MOVING);
    }

    private void RemoveMoving(ColliderProxy proxy)
    {
        if (proxy.IsMoving) SwapRemove(m_Moving, proxy, MOVING);
    }

    private static void Append(List<ColliderProxy> list, ColliderProxy proxy, int which)
    {
        proxy.Places[which] = list.Count;
        list.Add(proxy);
    }

    // takes the proxy out of a list that it knows its place in, moving the last one into the gap
    private static void SwapRemove(List<ColliderProxy> list, ColliderProxy proxy, int which)
    {
        var index = proxy.Places[which];
        var last = list[^1];
        list[index] = last;
        last.Places[which] = index;
        list.RemoveAt(list.Count - 1);
        proxy.Places[which] = -1;
    }

    private static Component? FindBody(Collider collider)
    {
        for (var transform = collider.Transform; transform is not null; transform = transform.Parent)
        {
            var components = transform.SceneObject.Components;
            for (var i = 0; i < components.Count; i++)
                if (components[i] is PhysicsBody or CharacterController && components[i].IsActiveAndEnabled) return components[i];
        }
        return null;
    }
}
