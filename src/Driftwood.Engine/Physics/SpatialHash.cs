using Driftwood.Engine.Rendering;

namespace Driftwood.Engine.Physics;

// Colliders by the x-z grid cells their bounds cover, the cells folded into a fixed number of
// buckets. Colliders spanning too many cells (the terrain, the sea) sit in one list that every
// query sees. The grid keeps the cells it filed a member under, so that taking the member out
// again never depends on where the collider is now; and the box around the members in cells,
// measured again only when a member that may have set one of its sides has left.
internal sealed class SpatialHash
{
    public const float CELL_SIZE = 4f;

    private const int BUCKET_BITS = 12;
    private const int BUCKET_MASK = (1 << BUCKET_BITS) - 1;
    private const int MAXIMUM_CELLS = 64;
    private const float INVERSE_CELL = 1f / CELL_SIZE;

    // farther out a float can no longer tell the cells apart
    private const float FARTHEST_CELL = 1e6f;

    // the cells of an oversized member: none
    private static readonly CellRange s_Unfiled = new(0, 0, -1, -1);

    private readonly List<ColliderProxy>?[] m_Buckets = new List<ColliderProxy>?[1 << BUCKET_BITS];
    private readonly List<ColliderProxy> m_Oversized = new();
    private readonly List<ColliderProxy> m_Members = new();
    private readonly List<CellRange> m_MemberCells = new();
    private Bounds m_CellBounds;
    private bool m_HasCellBounds, m_CellBoundsLoose;

    // a bucket looks its comparer up on its first removal: done now, not when a first piece is gathered in play
    static SpatialHash() => _ = EqualityComparer<ColliderProxy>.Default;

    public void Insert(ColliderProxy proxy)
    {
        var filed = TryCells(proxy.Bounds, out var cells) && cells.Count <= MAXIMUM_CELLS;
        proxy.HashSlot = m_Members.Count;
        m_Members.Add(proxy);
        m_MemberCells.Add(filed ? cells : s_Unfiled);
        if (!filed)
        {
            m_Oversized.Add(proxy);
            return;
        }
        m_CellBounds = m_HasCellBounds ? m_CellBounds.Encapsulate(proxy.Bounds) : proxy.Bounds;
        m_HasCellBounds = true;
        for (var z = cells.MinZ; z <= cells.MaxZ; z++)
            for (var x = cells.MinX; x <= cells.MaxX; x++)
                (m_Buckets[Bucket(x, z)] ??= new List<ColliderProxy>()).Add(proxy);
    }

    public void Remove(ColliderProxy proxy)
    {
        var index = proxy.HashSlot;
        if (index < 0 || index >= m_Members.Count || m_Members[index] != proxy) return;
        var cells = m_MemberCells[index];
        var last = m_Members[^1];
        m_Members[index] = last;
        m_MemberCells[index] = m_MemberCells[^1];
        last.HashSlot = index;
        m_Members.RemoveAt(m_Members.Count - 1);
        m_MemberCells.RemoveAt(m_MemberCells.Count - 1);
        proxy.HashSlot = -1;
        if (cells == s_Unfiled)
        {
            m_Oversized.Remove(proxy);
            return;
        }
        if (!Within(proxy.Bounds, m_CellBounds)) m_CellBoundsLoose = true;
        for (var z = cells.MinZ; z <= cells.MaxZ; z++)
            for (var x = cells.MinX; x <= cells.MaxX; x++)
                m_Buckets[Bucket(x, z)]?.Remove(proxy);
    }

    // The box around the members filed in cells, as they were when filed; false if there are none.
    public bool TryMeasure(out Bounds union)
    {
        if (m_CellBoundsLoose) Measure();
        union = m_CellBounds;
        return m_HasCellBounds;
    }

    // Adds what may overlap the area to the list, each proxy once per mark.
    public void Gather(in Bounds area, int mark, List<ColliderProxy> into)
    {
        GatherOversized(mark, into);
        if (!TryCells(area, out var cells) || cells.Count > m_Buckets.Length)
        {
            Collect(m_Members, mark, into);
            return;
        }
        for (var z = cells.MinZ; z <= cells.MaxZ; z++)
            for (var x = cells.MinX; x <= cells.MaxX; x++)
                GatherCell(x, z, mark, into);
    }

    public void GatherCell(int x, int z, int mark, List<ColliderProxy> into) => Collect(m_Buckets[Bucket(x, z)], mark, into);

    public void GatherOversized(int mark, List<ColliderProxy> into) => Collect(m_Oversized, mark, into);

    private static void Collect(List<ColliderProxy>? proxies, int mark, List<ColliderProxy> into)
    {
        if (proxies is null) return;
        foreach (var proxy in proxies)
        {
            if (proxy.Mark == mark) continue;
            proxy.Mark = mark;
            into.Add(proxy);
        }
    }

    private void Measure()
    {
        m_HasCellBounds = false;
        for (var i = 0; i < m_Members.Count; i++)
        {
            if (m_MemberCells[i] == s_Unfiled) continue;
            var bounds = m_Members[i].Bounds;
            m_CellBounds = m_HasCellBounds ? m_CellBounds.Encapsulate(bounds) : bounds;
            m_HasCellBounds = true;
        }
        m_CellBoundsLoose = false;
    }

    // strictly inside: a member touching a side of the box may have been the one that set it
    private static bool Within(in Bounds inner, in Bounds outer) =>
        inner.Min.X > outer.Min.X && inner.Min.Y > outer.Min.Y && inner.Min.Z > outer.Min.Z
        && inner.Max.X < outer.Max.X && inner.Max.Y < outer.Max.Y && inner.Max.Z < outer.Max.Z;

    private static bool TryCells(in Bounds bounds, out CellRange cells)
    {
        cells = default;
        var minX = MathF.Floor(bounds.Min.X * INVERSE_CELL);
        var minZ = MathF.Floor(bounds.Min.Z * INVERSE_CELL);
        var maxX = MathF.Floor(bounds.Max.X * INVERSE_CELL);
        var maxZ = MathF.Floor(bounds.Max.Z * INVERSE_CELL);
        // written so that NaN fails too
        if (!(MathF.Abs(minX) <= FARTHEST_CELL && MathF.Abs(minZ) <= FARTHEST_CELL && MathF.Abs(maxX) <= FARTHEST_CELL && MathF.Abs(maxZ) <= FARTHEST_CELL))
            return false;
        cells = new CellRange((int)minX, (int)minZ, (int)maxX, (int)maxZ);
        return true;
    }

    private static int Bucket(int x, int z) => ((x * 73856093) ^ (z * 19349663)) & BUCKET_MASK;
}
