using Driftwood.Engine.Core;

namespace Driftwood.Engine.Routines;

/// <summary>
/// Resumes the wait routines once per frame after the updates, and again at the end of the frame.
/// The records of ended routines are kept for the next ones, so that starting a routine allocates nothing.
/// </summary>
public sealed class RoutineScheduler
{
    // a little slack so that sums of frame times land on the waited time
    private const double TIME_EPSILON = 1e-9;

    // records and room made up front for a busy island, so that the first time many creatures
    // and points run routines at once, in play, nothing grows
    private const int CAPACITY = 256;
    private const int PREMADE_RECORDS = 64;

    private readonly Runtime m_Runtime;
    private readonly List<RoutineRecord> m_Routines = new(CAPACITY);
    private readonly Stack<RoutineRecord> m_Free = new(CAPACITY);
    private readonly Dictionary<Behaviour, int> m_RunningPerOwner = new(CAPACITY);

    internal RoutineScheduler(Runtime runtime)
    {
        m_Runtime = runtime;
        for (var i = 0; i < PREMADE_RECORDS; i++) m_Free.Push(new RoutineRecord());
    }

    public int Count => m_Routines.Count;

    /// <summary>Runs the routine's first step at once; it then resumes as its waits allow.</summary>
    public Routine Start(Behaviour? owner, IEnumerator<Wait> steps)
    {
        if (owner is not null && (!owner.IsAlive || !owner.SceneObject.ActiveInHierarchy))
        {
            steps.Dispose();
            return new Routine(owner, null);
        }
        var routine = m_Free.Count > 0 ? m_Free.Pop() : new RoutineRecord();
        routine.Begin(owner, steps);
        m_Routines.Add(routine);
        if (owner is not null) m_RunningPerOwner[owner] = m_RunningPerOwner.GetValueOrDefault(owner) + 1;
        var handle = new Routine(owner, routine);
        Step(routine);
        return handle;
    }

    public void StopAllOf(Behaviour owner)
    {
        if (!m_RunningPerOwner.ContainsKey(owner)) return;
        foreach (var routine in m_Routines)
            if (routine.Owner == owner) routine.Stop();
        m_RunningPerOwner.Remove(owner);
    }

    internal void ResumeFrameWaits()
    {
        var count = m_Routines.Count;
        for (var i = 0; i < count; i++)
        {
            var routine = m_Routines[i];
            if (routine.IsRunning && routine.Current.Kind != WaitKind.EndOfFrame && IsReady(routine)) Step(routine);
        }
        RemoveFinished();
    }

    internal void ResumeEndOfFrameWaits()
    {
        var count = m_Routines.Count;
        for (var i = 0; i < count; i++)
        {
            var routine = m_Routines[i];
            if (routine.IsRunning && routine.Current.Kind == WaitKind.EndOfFrame && routine.ResumeFrame <= m_Runtime.Clock.FrameCount)
                Step(routine);
        }
        RemoveFinished();
    }

    private bool IsReady(RoutineRecord routine)
    {
        var clock = m_Runtime.Clock;
        if (clock.FrameCount < routine.ResumeFrame) return false;
        var wait = routine.Current;
        return wait.Kind switch
        {
            WaitKind.Seconds => clock.Time + TIME_EPSILON >= routine.ResumeTime,
            WaitKind.RealtimeSeconds => clock.UnscaledTime + TIME_EPSILON >= routine.ResumeTime,
            WaitKind.Until => m_Runtime.Evaluate(routine.Owner, wait.Condition!),
            WaitKind.Routine => !wait.Inner.IsRunning,
            _ => true,
        };
    }

    private void Step(RoutineRecord routine)
    {
        var steps = routine.Steps!;
        routine.IsStepping = true;
        var more = m_Runtime.Advance(routine.Owner, steps);
        routine.IsStepping = false;
        if (!more || !routine.IsRunning)
        {
            routine.Stop();
            steps.Dispose();
            return;
        }
        Schedule(routine, steps.Current);
    }

    private void Schedule(RoutineRecord routine, Wait wait)
    {
        var clock = m_Runtime.Clock;
        routine.Current = wait;
        routine.ResumeFrame = clock.FrameCount + 1;
        switch (wait.Kind)
        {
            case WaitKind.Seconds:
                routine.ResumeTime = clock.Time + wait.Duration;
                break;
            case WaitKind.RealtimeSeconds:
                routine.ResumeTime = clock.UnscaledTime + wait.Duration;
                break;
            case WaitKind.EndOfFrame:
                routine.ResumeFrame = m_Runtime.IsInEndOfFrame ? clock.FrameCount + 1 : clock.FrameCount;
                break;
        }
    }

    private void RemoveFinished()
    {
        var kept = 0;
        for (var i = 0; i < m_Routines.Count; i++)
        {
            var routine = m_Routines[i];
            if (routine.IsRunning)
            {
                m_Routines[kept++] = routine;
                continue;
            }
            routine.Retire();
            m_Free.Push(routine);
        }
        if (kept == m_Routines.Count) return;
        m_Routines.RemoveRange(kept, m_Routines.Count - kept);
        m_RunningPerOwner.Clear();
        foreach (var routine in m_Routines)
            if (routine.Owner is not null)
                m_RunningPerOwner[routine.Owner] = m_RunningPerOwner.GetValueOrDefault(routine.Owner) + 1;
    }
}
