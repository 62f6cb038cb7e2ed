namespace Driftwood.Engine.Audio;

/// <summary>A bus that sound sources play into; its volume scales every source routed to it.</summary>
public sealed class MixerGroup
{
    private float m_Volume = 1f;

    public MixerGroup(string name, float volume = 1f)
    {
        Name = name;
        Volume = volume;
    }

    public string Name { get; }

    /// <summary>0 to 1; values outside are clamped.</summary>
    public float Volume
    {
        get => m_Volume;
        set => m_Volume = SoundLevels.ClampVolume(value);
    }

    public override string ToString() => $"MixerGroup {Name}";
}
