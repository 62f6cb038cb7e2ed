using Driftwood.Engine.Core;

namespace Driftwood.Engine.Routines;

// What the scheduler keeps of a running routine; taken from a pool, and back in it once the
// routine has ended, under a new run number that retires the handles of the run before.
internal sealed class RoutineRecord
{
    public Behaviour? Owner { get; private set; }
    public bool IsRunning { get; private set; }
    public int Run { get; private set; }
    public IEnumerator<Wait>? Steps { get; private set; }
    public Wait Current { get; set; }
    public int ResumeFrame { get; set; }
    public double ResumeTime { get; set; }
    public bool IsStepping { get; set; }

    public void Begin(Behaviour? owner, IEnumerator<Wait> steps)
    {
        Owner = owner;
        Steps = steps;
        IsRunning = true;
    }

    public void Stop()
    {
        if (!IsRunning) return;
        IsRunning = false;
        if (!IsStepping) Steps?.Dispose();
    }

    // back into the pool: nothing of the run is kept alive by it
    public void Retire()
    {
        Run++;
        Owner = null;
        Steps = null;
        Current = default;
    }
}
