namespace Driftwood.Engine.Animation;

/// <summary>
/// Where a layer's state machine stands: the current state's name and tag, and the time spent
/// in it as a fraction of its length (past 1 once it has played through; a loop counts its rounds).
/// </summary>
public readonly record struct AnimationStateInfo(string Name, string Tag, float NormalizedTime, float Length)
{
    /// <summary>What a layer without states reports.</summary>
    public static readonly AnimationStateInfo None = new("", "", 0f, 0f);

    public bool IsName(string name) => Name == name;

    public bool IsTag(string tag) => Tag == tag;
}
