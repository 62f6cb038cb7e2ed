using Driftwood.Engine.Core;

namespace Driftwood.Engine.Audio;

/// <summary>
/// Plays a clip at a volume and a pitch into a mixer group. The engine keeps only the state: the
/// host reads the enabled sources after every frame and carries out what changed, so without a
/// sound device a source behaves the same, only silently. A playing source ends after the clip's
/// length divided by the pitch at <see cref="Play"/>, in unscaled time: the device does not slow
/// down with the game.
/// </summary>
public sealed class SoundSource : RegisteredComponent<SoundSource>
{
    private AudioClip? m_Clip;
    private float m_Volume = 1f;
    private float m_Pitch = 1f;
    private bool m_Loop;
    private bool m_Started;
    private double m_EndsAt;

    /// <summary>Changing the clip stops the source.</summary>
    public AudioClip? Clip
    {
        get => m_Clip;
        set
        {
            if (ReferenceEquals(m_Clip, value)) return;
            m_Clip = value;
            if (m_Started) Stop();
        }
    }

    public MixerGroup? Output { get; set; }

    /// <summary>0 to 1; values outside are clamped.</summary>
    public float Volume
    {
        get => m_Volume;
        set => m_Volume = SoundLevels.ClampVolume(value);
    }

    /// <summary>Playback speed and pitch together: 2 is an octave up and half as long.</summary>
    public float Pitch
    {
        get => m_Pitch;
        set => m_Pitch = value > 0f && float.IsFinite(value)
            ? value
            : throw new ArgumentOutOfRangeException(nameof(value), value, "A pitch is a finite number above 0.");
    }

    /// <summary>Repeats the clip until stopped. Switching it on after the clip has ended does not restart it.</summary>
    public bool Loop
    {
        get => m_Loop;
        set
        {
            if (value && !IsPlaying) m_Started = false;
            m_Loop = value;
        }
    }

    /// <summary>Changes at every <see cref="Play"/> and <see cref="Stop"/>: the host restarts or stops its voice when it sees a new value.</summary>
    public int Version { get; private set; }

    public bool IsPlaying => m_Started && m_Clip is not null && (m_Loop || Clock.UnscaledTime < m_EndsAt);

    /// <summary>Starts the clip from the beginning, also when it is still playing.</summary>
    public void Play()
    {
        m_Started = true;
        m_EndsAt = Clock.UnscaledTime + (m_Clip?.Length ?? 0f) / m_Pitch;
        Version++;
    }

    public void Stop()
    {
        m_Started = false;
        Version++;
    }

    protected override void OnDisabled()
    {
        base.OnDisabled();
        m_Started = false;
    }
}
