using Driftwood.Engine.Audio;

namespace Driftwood.Game.Audio;

// One entry of the manager's list: a named clip with its level, its pitch and their spreads.
[Serializable]
public sealed class Sound
{
    public string name = "";
    public AudioClip? clip;

    // 0 to 1
    public float volume = 0.75f;

    // 0 to 1: the total width of the random spread, as a fraction of the volume
    public float volumeVariance = 0.1f;

    // 0.1 to 3
    public float pitch = 1f;

    // 0 to 1: the total width of the random spread, as a fraction of the pitch
    public float pitchVariance = 0.1f;

    public bool loop;

    // carried for the designers; the manager routes every sound to its own group
    public MixerGroup? mixerGroup;

    // made by the manager's Init, never set by designers
    [NonSerialized]
    public SoundSource? source;
}
