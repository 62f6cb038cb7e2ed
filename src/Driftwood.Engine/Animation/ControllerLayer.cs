namespace Driftwood.Engine.Animation;

// One layer of a running controller: its weight, its current state and the time spent in it.
// A state's enter hooks run in the update that makes it current (the default state's in the
// first update after a start or a rebind); its pose shows from that same update.
internal sealed class ControllerLayer
{
    private readonly AnimationLayerDefinition m_Definition;
    private readonly ClipBinding?[] m_Bindings;
    private int m_State;
    private double m_Time;
    private bool m_Entered;

    public ControllerLayer(AnimationLayerDefinition definition, int index)
    {
        m_Definition = definition;
        Index = index;
        m_Bindings = new ClipBinding?[definition.States.Count];
        Reset();
    }

    public int Index { get; }

    public string Name => m_Definition.Name;

    public float Weight { get; set; }

    public AnimationState? State => m_State >= 0 ? m_Definition.States[m_State] : null;

    public AnimationStateInfo Info => State is { } state
        ? new AnimationStateInfo(state.Name, state.Tag, (float)(m_Time / state.EffectiveLength), state.EffectiveLength)
        : AnimationStateInfo.None;

    // back to the starting weight and the default state, which is entered anew at the next update
    public void Reset()
    {
        Weight = m_Definition.Weight;
        m_State = m_Definition.DefaultIndex;
        m_Time = 0.0;
        m_Entered = false;
    }

    public void Update(AnimationController controller, float deltaTime)
    {
        if (State is not { } state) return;
        if (m_Entered) m_Time += deltaTime * SpeedOf(state, controller);
        else Enter(controller, m_State);
        if (FindTransition(controller) is { } transition) Take(controller, transition);
        ApplyPose(controller);
    }

    private static float SpeedOf(AnimationState state, AnimationController controller) =>
        state.SpeedParameter is { } multiplier ? state.Speed * controller.GetFloat(multiplier) : state.Speed;

    private StateTransition? FindTransition(AnimationController controller)
    {
        foreach (var transition in m_Definition.AnyStateTransitions)
            if (transition.Target != m_State && Passes(transition, controller)) return transition;
        foreach (var transition in m_Definition.Outgoing[m_State])
            if (Passes(transition, controller)) return transition;
        return null;
    }

    private bool Passes(StateTransition transition, AnimationController controller) =>
        (transition.ExitTime is not { } exitTime || Info.NormalizedTime >= exitTime) && controller.Parameters.AllHold(transition.Conditions);

    private void Take(AnimationController controller, StateTransition transition)
    {
        controller.Parameters.ConsumeTriggers(transition.Conditions);
        var behaviours = State!.Behaviours;
        for (var i = 0; i < behaviours.Count; i++) behaviours[i].OnStateExit(controller, Index);
        Enter(controller, transition.Target);
    }

    private void Enter(AnimationController controller, int stateIndex)
    {
        m_State = stateIndex;
        m_Time = 0.0;
        m_Entered = true;
        var state = m_Definition.States[stateIndex];
        if (state.Clip is { } clip) Bind(stateIndex, clip).Resolve(controller.SceneObject);
        for (var i = 0; i < state.Behaviours.Count; i++) state.Behaviours[i].OnStateEnter(controller, Index);
    }

    private ClipBinding Bind(int stateIndex, AnimationClip clip) => m_Bindings[stateIndex] ??= new ClipBinding(clip);

    private void ApplyPose(AnimationController controller)
    {
        if (Weight <= 0f || State is not { } state) return;
        if (state.Clip is { } clip) m_Bindings[m_State]?.Apply(Phase(state) * clip.Length, Weight);
        state.Motion?.Invoke(controller, Info, Weight);
    }

    // how far through one pass the state stands, 0 to 1
    private float Phase(AnimationState state)
    {
        var passes = m_Time / state.EffectiveLength;
        return (float)(state.Loop ? ClipTime.Repeat(passes, 1.0) : Math.Clamp(passes, 0.0, 1.0));
    }
}
