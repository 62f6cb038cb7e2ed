using Driftwood.Engine.Audio;
using Driftwood.Engine.Core;
using Raylib_cs;

namespace Driftwood.Audio;

// Carries the engine's sound sources out on the device after every frame: uploads clips on first
// use, then per source applies the volume (times its mixer group's), the pitch, and each new play
// or stop; a looping source starts again when the device reaches the end. A source that has left
// the registry (disabled or destroyed) is stopped and let go. Without a ready device it does
// nothing at all, so the game plays silently.
public sealed class SoundPlayer : IDisposable
{
    private readonly Runtime m_Runtime;
    private readonly AudioDevice m_Device;
    private readonly ClipSounds m_Clips = new();
    private readonly Dictionary<SoundSource, Voice> m_Voices = new(ReferenceEqualityComparer.Instance);
    private readonly List<SoundSource> m_Departed = [];
    private int m_Frame;

    public SoundPlayer(Runtime runtime, AudioDevice device)
    {
        m_Runtime = runtime;
        m_Device = device;
    }

    public void Sync()
    {
        if (!m_Device.IsReady) return;
        m_Frame++;
        var sources = m_Runtime.Registry.Of<SoundSource>();
        // an indexed loop: the interface's enumerator would allocate every frame
        for (var i = 0; i < sources.Count; i++) Follow(sources[i]);
        LetGoOfDeparted();
    }

    public void Dispose()
    {
        foreach (var voice in m_Voices.Values) Unbind(voice);
        m_Voices.Clear();
        m_Clips.Dispose();
    }

    private void Follow(SoundSource source)
    {
        if (!m_Voices.TryGetValue(source, out var voice))
        {
            // from version 0, so that a play in the source's first frame is not missed
            voice = new Voice();
            m_Voices.Add(source, voice);
        }
        voice.SeenFrame = m_Frame;
        Bind(voice, source.Clip);
        if (voice.Clip is null)
        {
            // a play without a clip is silence, and must not sound once a clip arrives
            voice.Version = source.Version;
            return;
        }
        ApplyLevels(voice, source);
        ApplyPlayback(voice, source);
    }

    private void Bind(Voice voice, AudioClip? clip)
    {
        var playable = clip is { SampleCount: > 0 } ? clip : null;
        if (ReferenceEquals(voice.Clip, playable)) return;
        Unbind(voice);
        if (playable is not null) voice.Bind(playable, Raylib.LoadSoundAlias(m_Clips.Acquire(playable)));
    }

    private void Unbind(Voice voice)
    {
        if (voice.Clip is null) return;
        Raylib.UnloadSoundAlias(voice.Alias);
        m_Clips.Release(voice.Clip);
        voice.Unbind();
    }

    private static void ApplyLevels(Voice voice, SoundSource source)
    {
        var volume = source.Volume * (source.Output?.Volume ?? 1f);
        if (volume != voice.Volume)
        {
            Raylib.SetSoundVolume(voice.Alias, volume);
            voice.Volume = volume;
        }
        if (source.Pitch != voice.Pitch)
        {
            Raylib.SetSoundPitch(voice.Alias, source.Pitch);
            voice.Pitch = source.Pitch;
        }
    }

    private static void ApplyPlayback(Voice voice, SoundSource source)
    {
        var playing = source.IsPlaying;
        if (source.Version != voice.Version)
        {
            voice.Version = source.Version;
            // PlaySound restarts a sound that is still playing
            if (playing) Raylib.PlaySound(voice.Alias);
            else Raylib.StopSound(voice.Alias);
        }
        else if (playing && source.Loop && !Raylib.IsSoundPlaying(voice.Alias))
        {
            Raylib.PlaySound(voice.Alias);
        }
    }

    private void LetGoOfDeparted()
    {
        foreach (var (source, voice) in m_Voices)
            if (voice.SeenFrame != m_Frame) m_Departed.Add(source);
        foreach (var source in m_Departed)
        {
            Unbind(m_Voices[source]);
            m_Voices.Remove(source);
        }
        m_Departed.Clear();
    }
}
