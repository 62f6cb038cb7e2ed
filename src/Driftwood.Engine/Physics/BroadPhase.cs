using Driftwood.Engine.Core;
using Driftwood.Engine.Rendering;

namespace Driftwood.Engine.Physics;

// The enabled colliders, indexed by where they are. Static colliders stay in their grid until
// their change stamp moves; moving ones are indexed afresh whenever any of them moved.
internal sealed class BroadPhase
{
    private readonly List<ColliderProxy> m_Proxies = new();
    private readonly SpatialHash m_Static = new();
    private readonly SpatialHash m_Dynamic = new();
    private Bounds m_StaticCells, m_DynamicCells;
    private bool m_HasStaticCells, m_HasDynamicCells;
    private bool m_StaticChanged, m_DynamicChanged;
    private int m_NextId;
    private int m_Mark;
    private int m_BodyEpoch;

    public IReadOnlyList<ColliderProxy> Proxies => m_Proxies;

    public void Add(Collider collider)
    {
        if (collider.Proxy is not null) return;
        var proxy = new ColliderProxy(collider, ++m_NextId) { Index = m_Proxies.Count };
        collider.Proxy = proxy;
        m_Proxies.Add(proxy);
        m_DynamicChanged = true;
    }

    public void Remove(Collider collider)
    {
        var proxy = collider.Proxy;
        if (proxy is null) return;
        var last = m_Proxies[^1];
        m_Proxies[proxy.Index] = last;
        last.Index = proxy.Index;
        m_Proxies.RemoveAt(m_Proxies.Count - 1);
        Unindex(proxy);
        proxy.IsRegistered = false;
        collider.Proxy = null;
    }

    // A body was enabled or disabled somewhere: every collider looks for its body again.
    public void BodiesChanged() => m_BodyEpoch++;

    public void Refresh()
    {
        // backwards, so that dropping one swaps in a proxy already seen
        for (var i = m_Proxies.Count - 1; i >= 0; i--)
        {
            var proxy = m_Proxies[i];
            // a destroyed collider is gone at once (one destroyed before it was ever enabled
            // would not even get the disable call that takes it out)
            if (proxy.Collider.IsAlive) Sync(proxy);
            else Remove(proxy.Collider);
        }
        if (m_DynamicChanged) RebuildDynamic();
        if (m_StaticChanged) MeasureStatic();
    }

    // Everything that may overlap the area (the list is cleared first), each proxy once.
    public void Gather(in Bounds area, List<ColliderProxy> into)
    {
        into.Clear();
        var mark = NextMark();
        m_Static.Gather(area, mark, into);
        m_Dynamic.Gather(area, mark, into);
    }

    public int NextMark() => ++m_Mark;

    public void GatherOversized(int mark, List<ColliderProxy> into)
    {
        m_Static.GatherOversized(mark, into);
        m_Dynamic.GatherOversized(mark, into);
    }

    public void GatherCell(int x, int z, int mark, List<ColliderProxy> into)
    {
        m_Static.GatherCell(x, z, mark, into);
        m_Dynamic.GatherCell(x, z, mark, into);
    }

    // The box around every proxy kept in grid cells, for walking a ray over them.
    public bool TryGetCellBounds(out Bounds bounds)
    {
        bounds = m_HasStaticCells && m_HasDynamicCells ? m_StaticCells.Encapsulate(m_DynamicCells)
            : m_HasStaticCells ? m_StaticCells : m_DynamicCells;
        return m_HasStaticCells || m_HasDynamicCells;
    }

    private void Sync(ColliderProxy proxy)
    {
        var collider = proxy.Collider;
        var stamp = collider.ChangeStamp;
        var moved = stamp != proxy.Stamp || collider.IsStatic != proxy.InStaticHash;
        if (moved)
        {
            Unindex(proxy);
            proxy.Stamp = stamp;
            proxy.Bounds = collider.WorldBounds;
            proxy.Shape = collider.WorldShape;
            proxy.InStaticHash = collider.IsStatic;
            Index(proxy);
        }
        if (!moved && proxy.BodyEpoch == m_BodyEpoch) return;
        proxy.Body = FindBody(collider);
        proxy.BodyEpoch = m_BodyEpoch;
    }

    private void Index(ColliderProxy proxy)
    {
        if (!proxy.InStaticHash)
        {
            m_DynamicChanged = true;
            return;
        }
        m_Static.Insert(proxy);
        m_StaticChanged = true;
    }

    private void Unindex(ColliderProxy proxy)
    {
        if (!proxy.InStaticHash)
        {
            m_DynamicChanged = true;
            return;
        }
        m_Static.Remove(proxy);
        m_StaticChanged = true;
    }

    private void RebuildDynamic()
    {
        m_Dynamic.Clear();
        foreach (var proxy in m_Proxies)
            if (!proxy.InStaticHash) m_Dynamic.Insert(proxy);
        m_HasDynamicCells = m_Dynamic.TryMeasure(out m_DynamicCells);
        m_DynamicChanged = false;
    }

    private void MeasureStatic()
    {
        m_HasStaticCells = m_Static.TryMeasure(out m_StaticCells);
        m_StaticChanged = false;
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
