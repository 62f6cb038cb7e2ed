namespace Driftwood.Engine.Navigation;

/// <summary>
/// An asynchronous rebuild of one surface. The grid is built on a background thread and put in
/// place on the main thread at the start of the first frame after it is ready; the operation is
/// done from that moment. A handle: the surface reuses what is behind it for later rebuilds.
/// </summary>
public readonly struct NavMeshUpdateOperation
{
    private readonly NavMeshUpdate? m_Update;
    private readonly int m_Run;

    internal NavMeshUpdateOperation(NavMeshUpdate update)
    {
        m_Update = update;
        m_Run = update.Run;
    }

    // a rebuild whose record has moved on to a later run was done long before
    public bool IsDone => m_Update is null || m_Update.Run != m_Run || m_Update.IsDone;

    // built in the background, though perhaps not yet in place
    internal bool IsBuilt => IsDone || m_Update!.IsBuilt;
}
