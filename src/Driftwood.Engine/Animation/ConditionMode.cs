namespace Driftwood.Engine.Animation;

public enum ConditionMode
{
    /// <summary>The float parameter is above the threshold.</summary>
    Greater,

    /// <summary>The float parameter is below the threshold.</summary>
    Less,

    /// <summary>The bool parameter is true.</summary>
    True,

    /// <summary>The bool parameter is false.</summary>
    False,

    /// <summary>The trigger is set; taking the transition clears it.</summary>
    Trigger,
}
