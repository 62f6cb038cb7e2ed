using System.Collections;

namespace Driftwood.Engine.Routines;

/// <summary>
/// Steps of a wait routine started again and again (on every hit, every gathering), without
/// allocating as an iterator method does on each call. The steps are one method of the step's
/// number and the state the start was given: it returns the wait before the next step, or null
/// after the last. Each start takes a free runner; a routine that ends hands its runner back.
/// </summary>
public sealed class RoutinePool<TState>
{
    private readonly Func<int, TState, Wait?> m_Step;
    private readonly Stack<Runner> m_Free = new();

    // one runner made with the pool, so that the first start in play allocates nothing
    public RoutinePool(Func<int, TState, Wait?> step)
    {
        m_Step = step;
        m_Free.Push(new Runner(this));
    }

    /// <summary>Steps to hand to <c>StartRoutine</c>, from the first, with this start's state.</summary>
    public IEnumerator<Wait> Next(TState state)
    {
        var runner = m_Free.Count > 0 ? m_Free.Pop() : new Runner(this);
        runner.Begin(state);
        return runner;
    }

    private sealed class Runner(RoutinePool<TState> pool) : IEnumerator<Wait>
    {
        private TState? m_State;
        private int m_Next;
        private bool m_InUse;

        public Wait Current { get; private set; }

        object IEnumerator.Current => Current;

        public void Begin(TState state)
        {
            m_State = state;
            m_Next = 0;
            m_InUse = true;
        }

        public bool MoveNext()
        {
            if (!m_InUse) return false;
            if (pool.m_Step(m_Next++, m_State!) is not { } wait) return false;
            Current = wait;
            return true;
        }

        public void Reset() => throw new NotSupportedException();

        // the scheduler may dispose a routine's steps more than once: only the first hands it back
        public void Dispose()
        {
            if (!m_InUse) return;
            m_InUse = false;
            m_State = default;
            Current = default;
            pool.m_Free.Push(this);
        }
    }
}
