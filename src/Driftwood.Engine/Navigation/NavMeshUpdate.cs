using Driftwood.Engine.Core;

namespace Driftwood.Engine.Navigation;

// One rebuild of a surface with the sources it collected. Queued on the thread pool as its own
// work item and kept by the surface for the next rebuild once it is done, so that starting an
// update allocates nothing; each reuse is a new run, which retires the handles of the one before.
internal sealed class NavMeshUpdate(NavMeshSurface surface) : IThreadPoolWorkItem
{
    private static int s_PoolPrepared;

    private NavMeshData? m_Result;
    private Exception? m_Failure;
    private volatile bool m_Built;
    private int m_Build;

    public NavMeshBuildSources Sources { get; } = new();

    public int Run { get; private set; }

    public bool IsDone { get; private set; }

    public bool IsBuilt => m_Built;

    // The thread pool sets up its queue on the first work queued: done when a surface is enabled,
    // so that the first update in play allocates nothing.
    public static void PreparePool()
    {
        if (Interlocked.Exchange(ref s_PoolPrepared, 1) == 0) ThreadPool.UnsafeQueueUserWorkItem(static _ => { }, null);
    }

    // main thread, with the sources collected
    public void Start(int build)
    {
        m_Build = build;
        IsDone = false;
        m_Built = false;
        ThreadPool.UnsafeQueueUserWorkItem(this, preferLocal: false);
    }

    // background thread
    public void Execute()
    {
        try
        {
            m_Result = NavMeshBuilder.Build(Sources);
        }
        catch (Exception failure)
        {
            m_Failure = failure;
        }
        m_Built = true;
    }

    // main thread: puts the finished grid in place; false while the build is still running
    public bool TryFinish(Runtime runtime)
    {
        if (!m_Built) return false;
        if (m_Failure is null) surface.Apply(m_Result!, m_Build);
        else runtime.ReportError($"{surface}: navigation update failed: {m_Failure.GetBaseException().Message}");
        IsDone = true;
        surface.Recycle(this);
        return true;
    }

    public void Retire()
    {
        Run++;
        m_Result = null;
        m_Failure = null;
    }
}
