using System.Runtime.InteropServices;
using Driftwood.Engine.Audio;
using Raylib_cs;

namespace Driftwood.Audio;

// The device copies of the clips: one Raylib sound per clip, uploaded when the first voice needs
// it and unloaded when the last one lets go, so a clip shared by many sources is uploaded once.
internal sealed unsafe class ClipSounds : IDisposable
{
    // raylib reads 32-bit wave samples as floats, so the clip goes over as it is
    private const uint FLOAT_SAMPLE_BITS = 32;

    private readonly Dictionary<AudioClip, (Sound Sound, int Users)> m_Loaded = new(ReferenceEqualityComparer.Instance);

    public Sound Acquire(AudioClip clip)
    {
        ref var entry = ref CollectionsMarshal.GetValueRefOrAddDefault(m_Loaded, clip, out var exists);
        if (!exists) entry.Sound = Upload(clip);
        entry.Users++;
        return entry.Sound;
    }

    public void Release(AudioClip clip)
    {
        ref var entry = ref CollectionsMarshal.GetValueRefOrNullRef(m_Loaded, clip);
        if (--entry.Users > 0) return;
        Raylib.UnloadSound(entry.Sound);
        m_Loaded.Remove(clip);
    }

    public void Dispose()
    {
        foreach (var entry in m_Loaded.Values) Raylib.UnloadSound(entry.Sound);
        m_Loaded.Clear();
    }

    // LoadSoundFromWave converts into a buffer of its own, so the samples need pinning only here
    private static Sound Upload(AudioClip clip)
    {
        fixed (float* samples = clip.Samples)
        {
            var wave = new Wave
            {
                // mono: one sample per frame
                SampleCount = (uint)clip.SampleCount,
                SampleRate = (uint)clip.SampleRate,
                SampleSize = FLOAT_SAMPLE_BITS,
                Channels = 1,
                Data = samples,
            };
            return Raylib.LoadSoundFromWave(wave);
        }
    }
}
