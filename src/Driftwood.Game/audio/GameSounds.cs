using Driftwood.Engine.Audio;

namespace Driftwood.Game.Audio;

// The designer list of the game's sounds. The clips are synthesized once per process and shared
// by every manager, so a reloaded island does not upload them to the sound device again.
public static class GameSounds
{
    public const string COLLECT = "Collect";
    public const string HIT = "Hit";
    public const string DEATH = "Death";
    public const string CLICK = "Click";
    public const string PICKUP = "Pickup";

    public const string MIXER_GROUP_NAME = "Effects";
    public const int SAMPLE_RATE = 22050;

    public static AudioClip CollectClip { get; } = ToneSynth.Render(COLLECT, SAMPLE_RATE,
        new Tone(Waveform.Triangle, 520f, 0.13f) { EndFrequency = 1050f, Attack = 0.004f, DecayCurve = 1.6f },
        new Tone(Waveform.Sine, 1040f, 0.1f) { EndFrequency = 2100f, Attack = 0.004f, Gain = 0.3f });

    public static AudioClip HitClip { get; } = ToneSynth.Render(HIT, SAMPLE_RATE,
        new Tone(Waveform.Sine, 150f, 0.16f) { EndFrequency = 55f, Attack = 0.002f, DecayCurve = 2.5f },
        new Tone(Waveform.Noise, 1f, 0.05f) { Attack = 0.001f, DecayCurve = 3f, LowPass = 500f, Gain = 0.8f });

    public static AudioClip DeathClip { get; } = ToneSynth.Render(DEATH, SAMPLE_RATE,
        new Tone(Waveform.Triangle, 440f, 0.9f) { EndFrequency = 110f, Attack = 0.02f, DecayCurve = 1.3f },
        new Tone(Waveform.Sine, 220f, 0.9f) { EndFrequency = 55f, Attack = 0.02f, DecayCurve = 1.3f, Gain = 0.5f });

    public static AudioClip ClickClip { get; } = ToneSynth.Render(CLICK, SAMPLE_RATE,
        new Tone(Waveform.Sine, 1800f, 0.025f) { Attack = 0.001f, DecayCurve = 3f },
        new Tone(Waveform.Noise, 1f, 0.012f) { Attack = 0.0005f, DecayCurve = 3f, LowPass = 3000f, Gain = 0.4f });

    // two bell-like notes a fifth apart, the second a little later
    public static AudioClip PickupClip { get; } = ToneSynth.Render(PICKUP, SAMPLE_RATE,
        new Tone(Waveform.Sine, 880f, 0.3f) { Attack = 0.003f, DecayCurve = 2.2f },
        new Tone(Waveform.Sine, 2640f, 0.12f) { Attack = 0.003f, DecayCurve = 3f, Gain = 0.2f },
        new Tone(Waveform.Sine, 1318.5f, 0.3f) { Attack = 0.003f, DecayCurve = 2.2f, Delay = 0.07f });

    // fresh records: each manager fills in its own sources
    public static Sound[] Create(MixerGroup mixerGroup) =>
    [
        Entry(COLLECT, CollectClip, 0.75f, mixerGroup),
        Entry(HIT, HitClip, 0.8f, mixerGroup),
        Entry(DEATH, DeathClip, 0.8f, mixerGroup),
        Entry(CLICK, ClickClip, 0.5f, mixerGroup),
        Entry(PICKUP, PickupClip, 0.7f, mixerGroup),
    ];

    private static Sound Entry(string name, AudioClip clip, float volume, MixerGroup mixerGroup) =>
        new() { name = name, clip = clip, volume = volume, mixerGroup = mixerGroup };
}
