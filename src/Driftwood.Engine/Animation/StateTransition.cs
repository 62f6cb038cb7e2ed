namespace Driftwood.Engine.Animation;

// A way out of a state, or out of any state: taken when every condition holds and, with an exit
// time, once the state has run that fraction of its length.
internal sealed class StateTransition
{
    public StateTransition(string? from, string to, float? exitTime, TransitionCondition[] conditions)
    {
        From = from;
        To = to;
        ExitTime = exitTime;
        Conditions = conditions;
    }

    // null for a transition from any state
    public string? From { get; }

    public string To { get; }

    public float? ExitTime { get; }

    public TransitionCondition[] Conditions { get; }

    // the index of To among the layer's states, set when the layer is frozen
    public int Target { get; set; }

    public override string ToString() => $"{From ?? "any state"} -> {To}";
}
