using Driftwood.Game.Audio;
using Driftwood.Game.Shell;

namespace Driftwood.Game.UI;

// Every interface button ticks when pressed.
public static class UIClickSound
{
    public static void Play() => Singleton<AudioManager>.instance?.Play(GameSounds.CLICK);
}
