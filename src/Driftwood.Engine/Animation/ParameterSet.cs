namespace Driftwood.Engine.Animation;

// A controller's parameter values. Names the definition does not declare are kept as well, so
// that a controller without a definition still carries what the game sets on it.
internal sealed class ParameterSet
{
    // sized up front, so that the first parameter set in play (a trigger on a gathering) allocates nothing
    private const int CAPACITY = 8;

    private readonly Dictionary<string, float> m_Floats = new(CAPACITY);
    private readonly Dictionary<string, bool> m_Bools = new(CAPACITY);
    private readonly HashSet<string> m_Triggers = new(CAPACITY);

    public void SetFloat(string name, float value) => m_Floats[name] = value;

    public float GetFloat(string name) => m_Floats.GetValueOrDefault(name);

    public void SetBool(string name, bool value) => m_Bools[name] = value;

    public bool GetBool(string name) => m_Bools.GetValueOrDefault(name);

    public void SetTrigger(string name) => m_Triggers.Add(name);

    public void ResetTrigger(string name) => m_Triggers.Remove(name);

    public bool IsTriggerSet(string name) => m_Triggers.Contains(name);

    public bool ConsumeTrigger(string name) => m_Triggers.Remove(name);

    // forgets every value and starts again from the declared defaults
    public void Reset(IReadOnlyList<ParameterDefinition> declared)
    {
        m_Floats.Clear();
        m_Bools.Clear();
        m_Triggers.Clear();
        foreach (var parameter in declared)
        {
            if (parameter.Kind == ParameterKind.Float) m_Floats[parameter.Name] = parameter.DefaultFloat;
            else if (parameter.Kind == ParameterKind.Bool) m_Bools[parameter.Name] = parameter.DefaultBool;
        }
    }

    public bool AllHold(TransitionCondition[] conditions)
    {
        foreach (var condition in conditions)
            if (!Holds(condition)) return false;
        return true;
    }

    public void ConsumeTriggers(TransitionCondition[] conditions)
    {
        foreach (var condition in conditions)
            if (condition.Mode == ConditionMode.Trigger) m_Triggers.Remove(condition.Parameter);
    }

    private bool Holds(TransitionCondition condition) => condition.Mode switch
    {
        ConditionMode.Greater => GetFloat(condition.Parameter) > condition.Threshold,
        ConditionMode.Less => GetFloat(condition.Parameter) < condition.Threshold,
        ConditionMode.True => GetBool(condition.Parameter),
        ConditionMode.False => !GetBool(condition.Parameter),
        _ => IsTriggerSet(condition.Parameter),
    };
}
