using Driftwood.Engine.Core;
using Driftwood.Engine.Timing;

namespace Driftwood.Engine.Animation;

/// <summary>
/// Plays animation clips on its object and the objects below it: a default clip, started each
/// time the player is enabled when <see cref="PlayOnEnable"/> is set, and named clips. A clip
/// shows its first pose when it starts and moves on from the next frame, in the animation step
/// of each frame, by game time or, for <see cref="UseUnscaledTime"/>, by unscaled time.
/// </summary>
public sealed class ClipPlayer : Component, IAnimated
{
    private readonly List<AnimationClip> m_Clips = new();
    private readonly Dictionary<AnimationClip, ClipBinding> m_Bindings = new();
    private ClipBinding? m_Current;
    private double m_Time;
    private int m_StartFrame = -1;

    /// <summary>The default clip.</summary>
    public AnimationClip? Clip { get; set; }

    /// <summary>The named clips besides the default one.</summary>
    public IReadOnlyList<AnimationClip> Clips => m_Clips;

    public bool PlayOnEnable { get; set; } = true;

    /// <summary>Playback rate: 1 plays a clip in its own time, 0 holds it.</summary>
    public float Speed { get; set; } = 1f;

    /// <summary>Keeps playing while game time is slowed or stopped, as interface clips should.</summary>
    public bool UseUnscaledTime { get; set; }

    /// <summary>Overrides the clips' own wrap modes when set.</summary>
    public WrapMode? WrapMode { get; set; }

    public bool IsPlaying { get; private set; }

    /// <summary>The clip last played; it stays after the clip ends or is stopped.</summary>
    public AnimationClip? CurrentClip => m_Current?.Clip;

    /// <summary>Seconds into the current clip, before wrapping.</summary>
    public float Time => (float)m_Time;

    public void AddClip(AnimationClip clip)
    {
        if (GetClip(clip.Name) is not null) throw new ArgumentException($"{this} already has a clip named '{clip.Name}'.", nameof(clip));
        m_Clips.Add(clip);
    }

    /// <summary>The default clip or a named clip with that name.</summary>
    public AnimationClip? GetClip(string name)
    {
        if (Clip?.Name == name) return Clip;
        foreach (var clip in m_Clips)
            if (clip.Name == name) return clip;
        return null;
    }

    /// <summary>Plays the default clip; false when there is none.</summary>
    public bool Play() => Clip is { } clip && Play(clip);

    /// <summary>Plays the clip of that name; false when there is none.</summary>
    public bool Play(string name) => GetClip(name) is { } clip && Play(clip);

    /// <summary>
    /// Starts <paramref name="clip"/> from its beginning, unless it is already playing: then it
    /// goes on, so that a repeated request never stalls it (<see cref="Rewind"/> restarts it).
    /// </summary>
    public bool Play(AnimationClip clip)
    {
        if (IsPlaying && m_Current?.Clip == clip) return true;
        m_Current = Bind(clip);
        m_Time = 0.0;
        m_StartFrame = SceneObject.Runtime.Clock.FrameCount;
        IsPlaying = true;
        m_Current.Apply(0f, 1f);
        return true;
    }

    /// <summary>Back to the start of the current clip; a playing clip plays on from there at the next frame.</summary>
    public void Rewind() => m_Time = 0.0;

    /// <summary>Stops and rewinds; the pose shown stays.</summary>
    public void Stop()
    {
        IsPlaying = false;
        m_Time = 0.0;
    }

    /// <summary>Shows the current clip (the default one if none has played) at <paramref name="time"/> seconds, without playing it.</summary>
    public void Sample(float time)
    {
        var clip = CurrentClip ?? Clip;
        if (clip is null) return;
        Bind(clip).Apply(ClipTime.Sample(ModeOf(clip), time, clip.Length), 1f);
    }

    void IAnimated.Advance()
    {
        var clock = SceneObject.Runtime.Clock;
        if (!IsPlaying || m_Current is null || clock.FrameCount == m_StartFrame) return;
        var clip = m_Current.Clip;
        var mode = ModeOf(clip);
        m_Time += FrameTime(clock) * Speed;
        m_Current.Apply(ClipTime.Sample(mode, m_Time, clip.Length), 1f);
        if (ClipTime.IsFinished(mode, m_Time, clip.Length)) IsPlaying = false;
    }

    protected override void OnEnabled()
    {
        AnimationPhase.Of(SceneObject.Runtime).Add(this);
        if (!PlayOnEnable || Clip is null) return;
        IsPlaying = false;
        Play(Clip);
    }

    protected override void OnDisabled()
    {
        AnimationPhase.Of(SceneObject.Runtime).Remove(this);
        IsPlaying = false;
    }

    // an unscaled hitch is cut like a scaled one: a short hold in a clip (a screen kept covered
    // while something waits for it) must be shown in at least one frame
    private float FrameTime(GameClock clock) =>
        UseUnscaledTime ? MathF.Min(clock.UnscaledDeltaTime, GameClock.MAXIMUM_DELTA_TIME) : clock.DeltaTime;

    private WrapMode ModeOf(AnimationClip clip) => WrapMode ?? clip.WrapMode;

    private ClipBinding Bind(AnimationClip clip)
    {
        if (!m_Bindings.TryGetValue(clip, out var binding))
        {
            binding = new ClipBinding(clip);
            m_Bindings[clip] = binding;
        }
        binding.Resolve(SceneObject);
        return binding;
    }
}
