namespace Driftwood.Engine.Timing;

/// <summary>
/// Game time (scaled by <see cref="TimeScale"/>), unscaled time and the fixed step. Inside a fixed
/// step <see cref="DeltaTime"/> reads the fixed interval.
/// </summary>
public sealed class GameClock
{
    public const float DEFAULT_FIXED_DELTA_TIME = 0.02f;

    // a long hitch must not turn into a burst of catch-up steps
    public const float MAXIMUM_DELTA_TIME = 0.25f;

    private float m_TimeScale = 1f;
    private float m_FrameDeltaTime;

    public double Time { get; private set; }
    public double UnscaledTime { get; private set; }

    public float DeltaTime => InFixedStep ? FixedDeltaTime : m_FrameDeltaTime;
    public float UnscaledDeltaTime { get; private set; }

    /// <summary>0 freezes scaled time: timed waits, fixed steps and everything driven by <see cref="DeltaTime"/>.</summary>
    public float TimeScale
    {
        get => m_TimeScale;
        set => m_TimeScale = value >= 0f && float.IsFinite(value)
            ? value
            : throw new ArgumentOutOfRangeException(nameof(value), value, "The time scale is a finite number of at least 0.");
    }

    /// <summary>The interval of a fixed step in game time.</summary>
    public float FixedDeltaTime { get; set; } = DEFAULT_FIXED_DELTA_TIME;

    /// <summary>The fixed-step interval measured without time scaling.</summary>
    public float FixedUnscaledDeltaTime => FixedDeltaTime;

    /// <summary>Frames per second the host aims for; -1 lets it run free.</summary>
    public int TargetFrameRate { get; set; } = -1;

    /// <summary>The number of the frame being run, from 1; between frames, the last one's.</summary>
    public int FrameCount { get; private set; }

    internal bool InFixedStep { get; set; }

    internal double FixedAccumulator { get; set; }

    internal void BeginFrame(float unscaledDeltaTime)
    {
        FrameCount++;
        UnscaledDeltaTime = Math.Max(0f, unscaledDeltaTime);
        UnscaledTime += UnscaledDeltaTime;
        m_FrameDeltaTime = Math.Min(UnscaledDeltaTime, MAXIMUM_DELTA_TIME) * m_TimeScale;
        Time += m_FrameDeltaTime;
        FixedAccumulator += m_FrameDeltaTime;
    }
}
