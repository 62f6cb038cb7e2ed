namespace Driftwood.Engine.Routines;

public enum WaitKind
{
    NextFrame,
    Seconds,
    RealtimeSeconds,
    Until,
    EndOfFrame,
    Routine,
}
