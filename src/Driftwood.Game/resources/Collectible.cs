using Driftwood.Engine.Core;
using Driftwood.Game.Audio;
using Driftwood.Game.Shell;

namespace Driftwood.Game.Resources;

// A pick-up taken by merely touching it: the player's trigger zone adds its units and removes it.
public sealed class Collectible : Component
{
    public int Value { get; set; }

    public ResourceType ResourceType { get; set; } = ResourceType.STONE;

    // empty: taken silently
    public string soundName = "";

    public void PlaySound()
    {
        if (!string.IsNullOrEmpty(soundName)) Singleton<AudioManager>.instance?.Play(soundName);
    }
}
