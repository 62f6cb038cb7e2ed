namespace Driftwood.Engine.Animation;

public enum ParameterKind
{
    Float,
    Bool,

    /// <summary>A flag that stays set until a transition takes it or the game resets it.</summary>
    Trigger,
}
