namespace Driftwood.Engine.Navigation;

// The path search's open cells: a binary min-heap of (key, cell) that keeps its arrays between
// searches. A cell whose cost improves is pushed again; the stale entry is skipped when popped.
internal sealed class OpenList
{
    private long[] m_Keys = new long[256];
    private int[] m_Cells = new int[256];
    private int m_Count;

    public void Clear() => m_Count = 0;

    public void Push(long key, int cell)
    {
        if (m_Count == m_Keys.Length)
        {
            Array.Resize(ref m_Keys, m_Count * 2);
            Array.Resize(ref m_Cells, m_Count * 2);
        }
        var i = m_Count++;
        while (i > 0)
        {
            var parent = (i - 1) >> 1;
            if (m_Keys[parent] <= key) break;
            m_Keys[i] = m_Keys[parent];
            m_Cells[i] = m_Cells[parent];
            i = parent;
        }
        m_Keys[i] = key;
        m_Cells[i] = cell;
    }

    public bool TryPop(out int cell)
    {
        if (m_Count == 0)
        {
            cell = -1;
            return false;
        }
        cell = m_Cells[0];
        var lastKey = m_Keys[--m_Count];
        var lastCell = m_Cells[m_Count];
        var i = 0;
        while (true)
        {
            var child = 2 * i + 1;
            if (child >= m_Count) break;
            if (child + 1 < m_Count && m_Keys[child + 1] < m_Keys[child]) child++;
            if (m_Keys[child] >= lastKey) break;
            m_Keys[i] = m_Keys[child];
            m_Cells[i] = m_Cells[child];
            i = child;
        }
        m_Keys[i] = lastKey;
        m_Cells[i] = lastCell;
        return true;
    }
}
