using Driftwood.Engine.Timing;

namespace Driftwood.Engine.Navigation;

// The agents' path plans of one frame, up to a budget: an agent that asks once the budget is
// spent, or a second time in the frame, waits its turn, and the waiting ones are planned first
// on the next frames, in the order they asked. So a crowd re-planning at once never stalls a
// frame; an agent keeps to its old path while it waits.
internal sealed class PathPlanQueue
{
    public const int DEFAULT_PLANS_PER_FRAME = 4;

    // room for a crowd made up front, so that a burst of requests in play does not grow it
    private const int CAPACITY = 64;

    private readonly GameClock m_Clock;
    private readonly Queue<NavMeshAgent> m_Waiting = new(CAPACITY);
    private int m_Frame = -1;
    private int m_Planned;

    public PathPlanQueue(GameClock clock) => m_Clock = clock;

    public int PlansPerFrame { get; set; } = DEFAULT_PLANS_PER_FRAME;

    public int WaitingCount => m_Waiting.Count;

    // true when the agent may plan now; otherwise it is put in line (once)
    public bool TryTake(NavMeshAgent agent)
    {
        StartFrame();
        if (m_Waiting.Count == 0 && m_Planned < PlansPerFrame && agent.PlannedFrame != m_Frame)
        {
            m_Planned++;
            return true;
        }
        if (!agent.PathPending)
        {
            agent.PathPending = true;
            m_Waiting.Enqueue(agent);
        }
        return false;
    }

    // at the start of a frame: the longest waiting first, as far as the budget goes
    public void Serve()
    {
        StartFrame();
        while (m_Planned < PlansPerFrame && m_Waiting.TryDequeue(out var agent))
        {
            // one that stopped waiting meanwhile (reset, disabled, destroyed) gives its turn on
            if (!agent.PathPending) continue;
            agent.PathPending = false;
            if (!agent.IsAlive || !agent.IsActiveAndEnabled) continue;
            m_Planned++;
            agent.PlanNow();
        }
    }

    private void StartFrame()
    {
        if (m_Frame == m_Clock.FrameCount) return;
        m_Frame = m_Clock.FrameCount;
        m_Planned = 0;
    }
}
