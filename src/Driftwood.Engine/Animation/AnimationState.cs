namespace Driftwood.Engine.Animation;

/// <summary>
/// A state of a controller layer: what plays while it is current (a clip, a motion callback, or
/// both), how long one pass takes, how fast it runs and the behaviours told when it is entered and left.
/// </summary>
public sealed class AnimationState
{
    /// <summary>The length of a state that has neither its own length nor a clip with one.</summary>
    public const float DEFAULT_LENGTH = 1f;

    public AnimationState(string name) => Name = name;

    public string Name { get; }

    public string Tag { get; init; } = "";

    public float Speed { get; init; } = 1f;

    /// <summary>A float parameter that multiplies <see cref="Speed"/>.</summary>
    public string? SpeedParameter { get; init; }

    /// <summary>Seconds of one pass; the clip's length when not given.</summary>
    public float? Length { get; init; }

    public bool Loop { get; init; }

    /// <summary>Sampled on the controller's object across one pass of the state.</summary>
    public AnimationClip? Clip { get; init; }

    public MotionCallback? Motion { get; init; }

    public List<StateBehaviour> Behaviours { get; } = new();

    internal float EffectiveLength => Length ?? (Clip is { Length: > 0f } clip ? clip.Length : DEFAULT_LENGTH);

    public override string ToString() => $"State {Name}";
}
