namespace Driftwood.Engine.Animation;

/// <summary>One test of a parameter that a transition needs to pass.</summary>
public readonly record struct TransitionCondition(string Parameter, ConditionMode Mode, float Threshold = 0f)
{
    public static TransitionCondition Greater(string parameter, float threshold) => new(parameter, ConditionMode.Greater, threshold);

    public static TransitionCondition Less(string parameter, float threshold) => new(parameter, ConditionMode.Less, threshold);

    public static TransitionCondition IsTrue(string parameter) => new(parameter, ConditionMode.True);

    public static TransitionCondition IsFalse(string parameter) => new(parameter, ConditionMode.False);

    public static TransitionCondition Trigger(string parameter) => new(parameter, ConditionMode.Trigger);

    internal ParameterKind Kind => Mode switch
    {
        ConditionMode.Greater or ConditionMode.Less => ParameterKind.Float,
        ConditionMode.True or ConditionMode.False => ParameterKind.Bool,
        _ => ParameterKind.Trigger,
    };
}
