using Driftwood.Engine.Audio;
using Driftwood.Engine.Core;
using Driftwood.Game.Shell;

namespace Driftwood.Game.Audio;

// Plays the game's short sounds by name, each through its own source and with a small random
// spread of volume and pitch so that repeats do not sound identical. Carries the player's sound
// switch, stored under "Sound" as 0 or 1. A name that is not in the list plays nothing.
public sealed class AudioManager : Singleton<AudioManager>
{
    public const string SOUND_PPREF = "Sound";

    public MixerGroup? mixerGroup;
    public Sound[] sounds = [];
    public bool isSoundActivated;

    protected override void OnCreated()
    {
        SingletonAwake(this);
        instance?.Init();
    }

    protected override void OnStarted() => isSoundActivated = Store.GetInt(SOUND_PPREF, 1, 0, 1) != 0;

    public void Init()
    {
        foreach (var sound in sounds)
        {
            var source = SceneObject.AddComponent<SoundSource>();
            source.Clip = sound.clip;
            source.Loop = sound.loop;
            source.Output = mixerGroup;
            sound.source = source;
        }
    }

    public void Play(string sound)
    {
        if (!isSoundActivated) return;
        var found = Find(sound);
        if (found?.source is not { } source) return;
        Spread(found, source);
        source.Play();
    }

    public void StopPlaying(string sound)
    {
        var found = Find(sound);
        if (found?.source is not { } source) return;
        Spread(found, source);
        source.Stop();
    }

    public void ActivateSound() => Switch(true);

    public void DesactivateSound() => Switch(false);

    private Sound? Find(string sound)
    {
        foreach (var candidate in sounds)
            if (string.Equals(candidate.name, sound, StringComparison.Ordinal)) return candidate;
        return null;
    }

    private void Spread(Sound sound, SoundSource source)
    {
        source.Volume = sound.volume * (1f + Variation(sound.volumeVariance));
        source.Pitch = sound.pitch * (1f + Variation(sound.pitchVariance));
    }

    // uniform over the whole width, centred on 0
    private float Variation(float width) => (Runtime.Random.NextSingle() - 0.5f) * width;

    private void Switch(bool on)
    {
        Store.SetInt(SOUND_PPREF, on ? 1 : 0);
        isSoundActivated = on;
    }
}
