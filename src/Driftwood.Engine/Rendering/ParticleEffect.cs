using Driftwood.Engine.Core;

namespace Driftwood.Engine.Rendering;

/// <summary>A burst or a stream of particles; it reports whether it is still playing.</summary>
public sealed class ParticleEffect : Component
{
    private double m_StartedAt;

    public float Duration { get; set; } = 1f;

    public bool Loop { get; set; }

    public bool PlayOnEnable { get; set; } = true;

    public Color Color { get; set; } = Color.White;

    public bool IsPlaying { get; private set; }

    /// <summary>Seconds of game time since the effect last started.</summary>
    public float Age => IsPlaying ? (float)(Clock.Time - m_StartedAt) : 0f;

    public void Play()
    {
        m_StartedAt = Clock.Time;
        IsPlaying = true;
    }

    public void Stop() => IsPlaying = false;

    protected override void OnEnabled()
    {
        if (PlayOnEnable) Play();
    }

    protected override void OnDisabled() => IsPlaying = false;

    protected override void OnFrameUpdate()
    {
        if (IsPlaying && !Loop && Clock.Time - m_StartedAt >= Duration) IsPlaying = false;
    }
}
