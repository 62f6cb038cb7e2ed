using Driftwood.Engine.Audio;
using Driftwood.Engine.Core;
using Driftwood.Engine.Templates;

namespace Driftwood.Game.Audio;

// Creates the sound manager's object with its list and its mixer group.
public static class GameAudio
{
    public static AudioManager Build()
    {
        var mixerGroup = new MixerGroup(GameSounds.MIXER_GROUP_NAME);
        return Build(mixerGroup, GameSounds.Create(mixerGroup));
    }

    // cloned from a template, so that the fields are in place before the manager's creation hook
    // runs, wherever this is called from
    public static AudioManager Build(MixerGroup mixerGroup, Sound[] sounds)
    {
        AudioManager? manager = null;
        new Template(nameof(AudioManager), root =>
        {
            manager = root.AddComponent<AudioManager>();
            manager.mixerGroup = mixerGroup;
            manager.sounds = sounds;
        }).Clone();
        return manager!;
    }
}
