using Driftwood.Engine.Audio;
using Raylib_cs;

namespace Driftwood.Audio;

// One sound source as the device plays it: an alias of its clip's sound, so that sources sharing
// a clip still start and stop on their own, and what was last handed to the device.
internal sealed class Voice
{
    // never a real level, so the first frame of a binding always sets both
    private const float UNSET = -1f;

    public AudioClip? Clip;
    public Sound Alias;
    public int Version;
    public float Volume = UNSET;
    public float Pitch = UNSET;
    public int SeenFrame;

    public void Bind(AudioClip clip, Sound alias)
    {
        Clip = clip;
        Alias = alias;
        Volume = UNSET;
        Pitch = UNSET;
    }

    public void Unbind()
    {
        Clip = null;
        Alias = default;
    }
}
