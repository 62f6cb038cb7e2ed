using Driftwood.Engine.Core;

namespace Driftwood.Engine.Routines;

/// <summary>
/// A handle on a started wait routine: a sequence of steps separated by waits, owned by a
/// behaviour. The scheduler reuses the record behind a routine that has ended, so a handle checks
/// that the record still holds its run; an old handle reads as stopped and stops nothing.
/// </summary>
public readonly struct Routine
{
    private readonly RoutineRecord? m_Record;
    private readonly int m_Run;

    internal Routine(Behaviour? owner, RoutineRecord? record)
    {
        Owner = owner;
        m_Record = record;
        m_Run = record?.Run ?? 0;
    }

    public Behaviour? Owner { get; }

    public bool IsRunning => IsCurrent && m_Record!.IsRunning;

    public void Stop()
    {
        if (IsCurrent) m_Record!.Stop();
    }

    private bool IsCurrent => m_Record is not null && m_Record.Run == m_Run;
}
