using Driftwood.Engine.Core;

namespace Driftwood.Engine.Navigation;

/// <summary>
/// An asynchronous rebuild of one surface. The grid is built on a background thread and put in
/// place on the main thread at the start of the first frame after it is ready; the operation is
/// done from that moment.
/// </summary>
public sealed class NavMeshUpdateOperation
{
    private readonly NavMeshSurface m_Surface;
    private readonly int m_Build;

    internal NavMeshUpdateOperation(NavMeshSurface surface, int build, Task<NavMeshData> work)
    {
        m_Surface = surface;
        m_Build = build;
        Work = work;
    }

    public bool IsDone { get; private set; }

    internal Task<NavMeshData> Work { get; }

    // main thread: puts the finished grid in place; false while the build is still running
    internal bool TryFinish(Runtime runtime)
    {
        if (!Work.IsCompleted) return false;
        if (Work.IsCompletedSuccessfully) m_Surface.Apply(Work.Result, m_Build);
        else runtime.ReportError($"{m_Surface}: navigation update failed: {Work.Exception?.GetBaseException().Message}");
        IsDone = true;
        return true;
    }
}
