namespace Driftwood.Engine.Audio;

/// <summary>
/// A short mono sound held in memory as float samples between -1 and 1. The game makes its clips
/// in code; the host uploads each one to the sound device once.
/// </summary>
public sealed class AudioClip
{
    private readonly float[] m_Samples;

    public AudioClip(string name, float[] samples, int sampleRate)
    {
        ArgumentNullException.ThrowIfNull(samples);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(sampleRate);
        Name = name;
        m_Samples = samples;
        SampleRate = sampleRate;
    }

    public string Name { get; }

    public ReadOnlySpan<float> Samples => m_Samples;

    public int SampleCount => m_Samples.Length;

    public int SampleRate { get; }

    /// <summary>Seconds at pitch 1.</summary>
    public float Length => (float)m_Samples.Length / SampleRate;

    public override string ToString() => $"AudioClip {Name}";
}
