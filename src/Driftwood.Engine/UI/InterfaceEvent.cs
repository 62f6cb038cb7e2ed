namespace Driftwood.Engine.UI;

/// <summary>
/// Listeners called in the order they were added. A listener may add or remove listeners while
/// the event runs; the change applies from the next time it fires.
/// </summary>
public sealed class InterfaceEvent
{
    private readonly List<Action> m_Listeners = new();
    private Action[] m_Snapshot = Array.Empty<Action>();
    private bool m_SnapshotStale;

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
        // the copy is taken only after a change, so firing allocates nothing
        if (m_SnapshotStale)
        {
            m_Snapshot = m_Listeners.ToArray();
            m_SnapshotStale = false;
        }
        foreach (var listener in m_Snapshot) listener();
    }
}
