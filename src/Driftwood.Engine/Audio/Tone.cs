namespace Driftwood.Engine.Audio;

/// <summary>
/// One voice of a synthesized clip: an oscillator sweeping from <see cref="Frequency"/> to
/// <see cref="EndFrequency"/> over <see cref="Duration"/> seconds, shaped by a linear attack and
/// a decay that reaches silence exactly at the end, so that no clip ends in a click.
/// </summary>
public sealed record Tone(Waveform Waveform, float Frequency, float Duration)
{
    /// <summary>The frequency at the end; the sweep is exponential, so it sounds even.</summary>
    public float EndFrequency { get; init; } = Frequency;

    public float Attack { get; init; } = 0.005f;

    /// <summary>1 decays linearly; higher values fall away faster at first, as struck things do.</summary>
    public float DecayCurve { get; init; } = 2f;

    /// <summary>Relative level in the mix, before the clip is normalised.</summary>
    public float Gain { get; init; } = 1f;

    /// <summary>Seconds from the start of the clip before this voice begins.</summary>
    public float Delay { get; init; }

    /// <summary>Cut-off of a two-pole low-pass filter in hertz; 0 leaves the voice unfiltered.</summary>
    public float LowPass { get; init; }

    public float End => Delay + Duration;
}
