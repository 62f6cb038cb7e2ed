namespace Driftwood.Engine.Audio;

/// <summary>Builds clips from tones, mixed and normalised to a common peak so that none clips.</summary>
public static class ToneSynth
{
    /// <summary>About -2 dBFS: headroom for a volume or pitch spread on top.</summary>
    public const float PEAK = 0.8f;

    // the same noise every run, so a clip sounds the same every time the game starts
    private const int NOISE_SEED = 7321;

    public static AudioClip Render(string name, int sampleRate, params Tone[] tones)
    {
        Validate(sampleRate, tones);
        return Mixed(name, sampleRate, new float[SamplesIn(tones.Max(t => t.End), sampleRate)], tones, loop: false);
    }

    /// <summary>
    /// A clip of exactly <paramref name="length"/> seconds that repeats without a seam: whatever
    /// sounds past the end (or starts there) goes on from the beginning, as it would in the next
    /// round of the loop.
    /// </summary>
    public static AudioClip RenderLoop(string name, int sampleRate, float length, params Tone[] tones)
    {
        Validate(sampleRate, tones);
        if (!(length > 0f) || SamplesIn(length, sampleRate) == 0) throw new ArgumentOutOfRangeException(nameof(length), length, "A loop lasts at least one sample.");
        return Mixed(name, sampleRate, new float[SamplesIn(length, sampleRate)], tones, loop: true);
    }

    private static void Validate(int sampleRate, Tone[] tones)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(sampleRate);
        if (tones.Length == 0) throw new ArgumentException("A clip needs at least one tone.", nameof(tones));
        foreach (var tone in tones) Validate(tone);
    }

    private static AudioClip Mixed(string name, int sampleRate, float[] samples, Tone[] tones, bool loop)
    {
        for (var i = 0; i < tones.Length; i++) Mix(tones[i], sampleRate, NOISE_SEED + i, samples, loop);
        Normalise(samples);
        return new AudioClip(name, samples, sampleRate);
    }

    private static void Validate(Tone tone)
    {
        if (!(tone.Duration > 0f) || !(tone.Delay >= 0f) || !(tone.Attack >= 0f) || !(tone.DecayCurve > 0f) || !(tone.LowPass >= 0f))
            throw new ArgumentException($"{tone}: the duration and decay curve are above 0; the delay, attack and low-pass are at least 0.");
        if (tone.Waveform != Waveform.Noise && !(tone.Frequency > 0f && tone.EndFrequency > 0f))
            throw new ArgumentException($"{tone}: an oscillator's frequencies are above 0.");
    }

    private static int SamplesIn(float seconds, int sampleRate) => (int)MathF.Round(seconds * sampleRate);

    // into a clip as long as every tone, or round and round a loop
    private static void Mix(Tone tone, int sampleRate, int seed, float[] into, bool loop)
    {
        var first = (int)MathF.Round(tone.Delay * sampleRate);
        var count = SamplesIn(tone.Duration, sampleRate);
        if (!loop) count = Math.Min(count, into.Length - first);
        var noise = new Random(seed);
        var smoothing = tone.LowPass > 0f ? 1f - MathF.Exp(-2f * MathF.PI * tone.LowPass / sampleRate) : 1f;
        var sweep = tone.EndFrequency / tone.Frequency;
        double phase = 0;
        float smoothed = 0f, filtered = 0f;
        for (var i = 0; i < count; i++)
        {
            var progress = (float)i / count;
            phase += tone.Frequency * MathF.Pow(sweep, progress) / sampleRate;
            // two one-pole stages: one alone leaves noise hissing well above the cut-off
            smoothed += smoothing * (Oscillate(tone.Waveform, phase, noise) - smoothed);
            filtered += smoothing * (smoothed - filtered);
            into[(first + i) % into.Length] += tone.Gain * Envelope(tone, (float)i / sampleRate) * filtered;
        }
    }

    private static float Oscillate(Waveform waveform, double phase, Random noise) => waveform switch
    {
        Waveform.Sine => (float)Math.Sin(2 * Math.PI * phase),
        Waveform.Triangle => (float)(1 - 4 * Math.Abs(phase - Math.Floor(phase) - 0.5)),
        Waveform.Noise => noise.NextSingle() * 2f - 1f,
        _ => throw new ArgumentOutOfRangeException(nameof(waveform), waveform, null),
    };

    private static float Envelope(Tone tone, float time)
    {
        var attack = Math.Min(tone.Attack, tone.Duration);
        var decay = tone.Duration - attack;
        if (time < attack || decay <= 0f) return Math.Min(time / attack, 1f);
        var remaining = 1f - (time - attack) / decay;
        return MathF.Pow(Math.Max(remaining, 0f), tone.DecayCurve);
    }

    private static void Normalise(float[] samples)
    {
        var peak = 0f;
        foreach (var sample in samples) peak = Math.Max(peak, Math.Abs(sample));
        if (peak == 0f) return;
        var scale = PEAK / peak;
        for (var i = 0; i < samples.Length; i++) samples[i] *= scale;
    }
}
