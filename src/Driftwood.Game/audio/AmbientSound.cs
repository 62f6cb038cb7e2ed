using System.Numerics;
using Driftwood.Engine.Audio;
using Driftwood.Engine.Core;
using Driftwood.Game.Player;
using Driftwood.Game.Shell;

namespace Driftwood.Game.Audio;

// The island's soundscape under the short sounds: the sea and the wind as endless loops, birds
// now and then, and a calm music loop, each on its own mixer group level. It follows the
// player's sound switch: off silences all of it at once, on starts it again. The sea is louder
// toward the shore. Unscaled time, so it plays on under the loading screen and the pause.
public sealed class AmbientSound : Behaviour
{
    public const float SEA_VOLUME = 0.8f;
    public const float WIND_VOLUME = 0.35f;
    public const float BIRDS_VOLUME = 0.4f;
    public const float MUSIC_VOLUME = 1f;

    // the share of the sea's volume heard in the island's middle
    public const float INLAND_SEA_SHARE = 0.4f;

    // seconds between bird calls, at random
    public const float BIRDS_MIN_GAP = 4f;
    public const float BIRDS_MAX_GAP = 11f;

    // pitch spread of the bird calls, so they do not sound like one recording
    public const float BIRDS_PITCH_SPREAD = 0.3f;

    private const int BIRDS_SEED = 2417;

    public SoundSource? m_Sea, m_Wind, m_Birds, m_Music;

    // where the sea is quietest, and the distances from there where it starts and ends growing
    public Vector2 m_IslandCentre;
    public float m_InlandRadius = 20f;
    public float m_ShoreRadius = 52f;

    // its own numbers, so the calls never shift the game's random sequence
    private readonly Random m_Random = new(BIRDS_SEED);
    private bool m_Playing;
    private float m_UntilBirds = BIRDS_MIN_GAP;

    public bool IsPlaying => m_Playing;

    /// <summary>The sea's share of its volume at a distance from the island's middle.</summary>
    public float SeaShareAt(float distance)
    {
        var shore = Math.Clamp((distance - m_InlandRadius) / (m_ShoreRadius - m_InlandRadius), 0f, 1f);
        return INLAND_SEA_SHARE + (1f - INLAND_SEA_SHARE) * shore;
    }

    protected override void OnFrameUpdate()
    {
        var on = Singleton<AudioManager>.instance is { isSoundActivated: true };
        if (on != m_Playing) Switch(on);
        if (!on) return;
        FollowShore();
        CallBirds();
    }

    protected override void OnDisabled()
    {
        base.OnDisabled();
        m_Playing = false;
    }

    private void Switch(bool on)
    {
        m_Playing = on;
        Loop(m_Sea, on);
        Loop(m_Wind, on);
        Loop(m_Music, on);
        if (!on) m_Birds?.Stop();
    }

    private static void Loop(SoundSource? source, bool on)
    {
        if (source is null) return;
        if (on) source.Play();
        else source.Stop();
    }

    private void FollowShore()
    {
        if (m_Sea is null || PlayerManager.Instance is not { IsAlive: true } player) return;
        var at = player.Transform.Position;
        m_Sea.Volume = SEA_VOLUME * SeaShareAt(Vector2.Distance(new Vector2(at.X, at.Z), m_IslandCentre));
    }

    private void CallBirds()
    {
        m_UntilBirds -= Clock.UnscaledDeltaTime;
        if (m_UntilBirds > 0f || m_Birds is null) return;
        m_Birds.Pitch = 1f + (m_Random.NextSingle() - 0.5f) * BIRDS_PITCH_SPREAD;
        m_Birds.Play();
        m_UntilBirds = BIRDS_MIN_GAP + m_Random.NextSingle() * (BIRDS_MAX_GAP - BIRDS_MIN_GAP);
    }
}
