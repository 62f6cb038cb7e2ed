using Driftwood.Engine.Core;

namespace Driftwood.Engine.Routines;

/// <summary>A running wait routine: a sequence of steps separated by waits, owned by a behaviour.</summary>
public sealed class Routine
{
    internal Routine(Behaviour? owner, IEnumerator<Wait>? steps)
    {
        Owner = owner;
        Steps = steps;
        IsRunning = steps is not null;
    }

    public Behaviour? Owner { get; }

    public bool IsRunning { get; private set; }

    internal IEnumerator<Wait>? Steps { get; }
    internal Wait Current { get; set; }
    internal int ResumeFrame { get; set; }
    internal double ResumeTime { get; set; }
    internal bool IsStepping { get; set; }

    public void Stop()
    {
        if (!IsRunning) return;
        IsRunning = false;
        if (!IsStepping) Steps?.Dispose();
    }
}
