namespace Driftwood.Engine.Animation;

/// <summary>
/// One layer of a controller definition: its states (the first one added is the default unless
/// another is named), the transitions between them and from any state, and its starting weight.
/// Transitions are tried from any state first, then from the current state, in the order added;
/// the first that passes is taken, one per layer and update.
/// </summary>
public sealed class AnimationLayerDefinition
{
    private readonly List<AnimationState> m_States = new();
    private readonly List<StateTransition> m_Transitions = new();
    private string? m_DefaultState;
    private bool m_Frozen;

    internal AnimationLayerDefinition(string name, float weight)
    {
        Name = name;
        Weight = Math.Clamp(weight, 0f, 1f);
    }

    public string Name { get; }

    /// <summary>The weight the layer starts with and returns to on a rebind.</summary>
    public float Weight { get; }

    public IReadOnlyList<AnimationState> States => m_States;

    public string? DefaultState => m_DefaultState ?? (m_States.Count > 0 ? m_States[0].Name : null);

    internal int DefaultIndex { get; private set; } = -1;

    internal StateTransition[] AnyStateTransitions { get; private set; } = Array.Empty<StateTransition>();

    // the transitions out of each state, by state index
    internal StateTransition[][] Outgoing { get; private set; } = Array.Empty<StateTransition[]>();

    public AnimationLayerDefinition State(AnimationState state)
    {
        ThrowIfFrozen();
        if (IndexOf(state.Name) >= 0) throw new ArgumentException($"Layer '{Name}' already has a state named '{state.Name}'.", nameof(state));
        m_States.Add(state);
        return this;
    }

    public AnimationLayerDefinition Default(string stateName)
    {
        ThrowIfFrozen();
        m_DefaultState = stateName;
        return this;
    }

    public AnimationLayerDefinition Transition(string from, string to, params TransitionCondition[] conditions) =>
        Add(new StateTransition(from, to, null, conditions));

    /// <summary>A transition that waits until <paramref name="from"/> has run <paramref name="exitTime"/> of its length (1: one full pass).</summary>
    public AnimationLayerDefinition Transition(string from, string to, float exitTime, params TransitionCondition[] conditions)
    {
        if (!float.IsFinite(exitTime) || exitTime < 0f)
            throw new ArgumentOutOfRangeException(nameof(exitTime), exitTime, "An exit time is a finite fraction of at least 0.");
        return Add(new StateTransition(from, to, exitTime, conditions));
    }

    /// <summary>A transition from whichever state is current, except <paramref name="to"/> itself.</summary>
    public AnimationLayerDefinition FromAnyState(string to, params TransitionCondition[] conditions) =>
        Add(new StateTransition(null, to, null, conditions));

    // resolves the names once, so that running the layer compares indices only
    internal void Freeze(IReadOnlyDictionary<string, ParameterKind> parameters)
    {
        if (m_Frozen) return;
        foreach (var state in m_States) Check(state, parameters);
        DefaultIndex = DefaultState is { } name ? Resolve(name, "default state") : -1;
        var outgoing = m_States.Select(_ => new List<StateTransition>()).ToArray();
        var anyState = new List<StateTransition>();
        foreach (var transition in m_Transitions)
        {
            Check(transition, parameters);
            transition.Target = Resolve(transition.To, $"transition {transition}");
            if (transition.From is null) anyState.Add(transition);
            else outgoing[Resolve(transition.From, $"transition {transition}")].Add(transition);
        }
        AnyStateTransitions = anyState.ToArray();
        Outgoing = outgoing.Select(list => list.ToArray()).ToArray();
        m_Frozen = true;
    }

    private AnimationLayerDefinition Add(StateTransition transition)
    {
        ThrowIfFrozen();
        m_Transitions.Add(transition);
        return this;
    }

    private int IndexOf(string stateName) => m_States.FindIndex(state => state.Name == stateName);

    private int Resolve(string stateName, string user)
    {
        var index = IndexOf(stateName);
        return index >= 0 ? index : throw new InvalidOperationException($"Layer '{Name}': the {user} names no state '{stateName}'.");
    }

    private void Check(AnimationState state, IReadOnlyDictionary<string, ParameterKind> parameters)
    {
        if (state.Length is { } length && (!float.IsFinite(length) || length <= 0f))
            throw new InvalidOperationException($"Layer '{Name}': {state} has length {length}; a length is above 0.");
        if (state.SpeedParameter is { } speed) CheckParameter(speed, ParameterKind.Float, $"the speed of {state}", parameters);
    }

    private void Check(StateTransition transition, IReadOnlyDictionary<string, ParameterKind> parameters)
    {
        foreach (var condition in transition.Conditions)
            CheckParameter(condition.Parameter, condition.Kind, $"transition {transition}", parameters);
    }

    private void CheckParameter(string parameter, ParameterKind kind, string user, IReadOnlyDictionary<string, ParameterKind> parameters)
    {
        if (!parameters.TryGetValue(parameter, out var declared))
            throw new InvalidOperationException($"Layer '{Name}': {user} reads '{parameter}', which is not a declared parameter.");
        if (declared != kind)
            throw new InvalidOperationException($"Layer '{Name}': {user} reads '{parameter}' as a {kind} parameter, but it is declared as a {declared}.");
    }

    private void ThrowIfFrozen()
    {
        if (m_Frozen) throw new InvalidOperationException($"Layer '{Name}' is in use by a controller and can no longer change.");
    }
}
