namespace Driftwood.Engine.UI;

/// <summary>
/// Listeners called in the order they were added. A listener may add or remove listeners while
/// the event runs; the change applies from the next time it fires.
/// </summary>
public sealed class InterfaceEvent
{
    // room for a button's usual listeners, so that the first ones added or fired in play grow nothing
    private const int LISTENERS = 8;

    private readonly List<Action> m_Listeners = new(LISTENERS);
    private Action[] m_Snapshot = new Action[LISTENERS];
    private int m_SnapshotCount;
    private bool m_SnapshotStale;
    private int m_Firing;

    public void AddListener(Action listener)
    {
        ArgumentNullException.ThrowIfNull(listener);
        m_Listeners.Add(listener);
        m_SnapshotStale = true;
    }

    /// <summary>Removes the earliest added occurrence of the listener, if any.</summary>
    public void RemoveListener(Action listener)
    {
        if (m_Listeners.Remove(listener)) m_SnapshotStale = true;
    }

    public void RemoveAllListeners()
    {
        m_Listeners.Clear();
        m_SnapshotStale = true;
    }

    public void Invoke()
    {
        if (m_SnapshotStale) TakeSnapshot();
        var snapshot = m_Snapshot;
        var count = m_SnapshotCount;
        m_Firing++;
        try
        {
            for (var i = 0; i < count; i++) snapshot[i]();
        }
        finally
        {
            m_Firing--;
        }
    }

    // The copy is taken only after a change, into the same array unless the event is firing (a
    // listener fired it again after changing it): firing allocates nothing once the array is big enough.
    private void TakeSnapshot()
    {
        if (m_Firing > 0 || m_Snapshot.Length < m_Listeners.Count) m_Snapshot = new Action[m_Listeners.Count];
        m_Listeners.CopyTo(m_Snapshot);
        // no removed listener is kept alive by the array
        Array.Clear(m_Snapshot, m_Listeners.Count, m_Snapshot.Length - m_Listeners.Count);
        m_SnapshotCount = m_Listeners.Count;
        m_SnapshotStale = false;
    }
}
