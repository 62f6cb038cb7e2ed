using System.Numerics;
using Driftwood.Engine.Audio;
using Driftwood.Engine.Core;

namespace Driftwood.Game.Audio;

// The island's soundscape: its clips, synthesized once per process like the short sounds, and the
// object that plays them on two mixer groups of their own, under the sound switch.
public static class GameAmbience
{
    public const string AMBIENCE_GROUP_NAME = "Ambience";
    public const string MUSIC_GROUP_NAME = "Music";
    public const float AMBIENCE_LEVEL = 0.5f;
    public const float MUSIC_LEVEL = 0.3f;

    public const float SEA_LENGTH = 8f;
    public const float WIND_LENGTH = 10f;

    // four chords of four seconds
    public const float MUSIC_LENGTH = 16f;
    private const float CHORD_LENGTH = MUSIC_LENGTH / 4f;
    private const float ARPEGGIO_STEP = CHORD_LENGTH / 8f;

    private const int SAMPLE_RATE = GameSounds.SAMPLE_RATE;

    // F major 7, C, A minor 7, G: root, then three notes above, in hertz
    private static readonly float[][] s_Chords =
    [
        [87.31f, 220f, 261.63f, 329.63f],
        [65.41f, 196f, 261.63f, 329.63f],
        [110f, 164.81f, 196f, 261.63f],
        [98f, 146.83f, 196f, 246.94f],
    ];

    // which of the three upper notes each eighth plays, an octave up
    private static readonly int[] s_Arpeggio = [0, 1, 2, 1, 0, 2, 1, 2];

    public static AudioClip SeaClip { get; } = ToneSynth.RenderLoop("Sea", SAMPLE_RATE, SEA_LENGTH,
    [
        .. Bed(SEA_LENGTH, 450f, 1f),
        new Tone(Waveform.Noise, 1f, SEA_LENGTH) { Attack = SEA_LENGTH / 2f, DecayCurve = 1f, LowPass = 140f, Gain = 0.9f },
        .. Swells(SEA_LENGTH, 1300f, [0.4f, 3.1f, 5.6f], 3f, 0.7f),
    ]);

    public static AudioClip WindClip { get; } = ToneSynth.RenderLoop("Wind", SAMPLE_RATE, WIND_LENGTH,
    [
        .. Bed(WIND_LENGTH, 260f, 1f),
        .. Swells(WIND_LENGTH, 620f, [1.2f, 6.3f], 3.6f, 0.6f),
    ]);

    // a few quick chirps, up and down
    public static AudioClip BirdsClip { get; } = ToneSynth.Render("Birds", SAMPLE_RATE,
        Chirp(0f, 2600f, 3400f, 0.06f),
        Chirp(0.09f, 3400f, 2900f, 0.05f),
        Chirp(0.3f, 2700f, 3600f, 0.07f),
        Chirp(0.42f, 3100f, 3900f, 0.05f),
        Chirp(0.62f, 3600f, 3000f, 0.12f));

    public static AudioClip MusicClip { get; } = ToneSynth.RenderLoop("Music", SAMPLE_RATE, MUSIC_LENGTH, Music());

    public static AmbientSound Build(Vector2 islandCentre)
    {
        var ambience = new MixerGroup(AMBIENCE_GROUP_NAME, AMBIENCE_LEVEL);
        var music = new MixerGroup(MUSIC_GROUP_NAME, MUSIC_LEVEL);
        var holder = SceneObject.Create(nameof(AmbientSound));
        var sound = holder.AddComponent<AmbientSound>();
        sound.m_IslandCentre = islandCentre;
        sound.m_Sea = Source(holder, SeaClip, ambience, AmbientSound.SEA_VOLUME, loop: true);
        sound.m_Wind = Source(holder, WindClip, ambience, AmbientSound.WIND_VOLUME, loop: true);
        sound.m_Birds = Source(holder, BirdsClip, ambience, AmbientSound.BIRDS_VOLUME, loop: false);
        sound.m_Music = Source(holder, MusicClip, music, AmbientSound.MUSIC_VOLUME, loop: true);
        return sound;
    }

    private static SoundSource Source(SceneObject holder, AudioClip clip, MixerGroup group, float volume, bool loop)
    {
        var source = holder.AddComponent<SoundSource>();
        source.Clip = clip;
        source.Output = group;
        source.Volume = volume;
        source.Loop = loop;
        return source;
    }

    // two swells of noise, each the loop's length, half a loop apart: their rise and fall add up
    // to a level that never drops away, also across the seam
    private static Tone[] Bed(float length, float lowPass, float gain)
    {
        var swell = new Tone(Waveform.Noise, 1f, length) { Attack = length / 2f, DecayCurve = 1f, LowPass = lowPass, Gain = gain };
        return [swell, swell with { Delay = length / 2f }];
    }

    // brighter surges on the bed: waves on the sand, gusts in the trees
    private static IEnumerable<Tone> Swells(float length, float lowPass, float[] starts, float duration, float gain) =>
        starts.Select(start => new Tone(Waveform.Noise, 1f, duration) { Delay = start % length, Attack = duration * 0.4f, DecayCurve = 1.6f, LowPass = lowPass, Gain = gain });

    private static Tone Chirp(float at, float from, float to, float duration) =>
        new(Waveform.Sine, from, duration) { EndFrequency = to, Delay = at, Attack = 0.004f, DecayCurve = 1.5f };

    // per chord a soft low-passed pad, a bass note and a slow plucked arpeggio an octave up
    private static Tone[] Music()
    {
        var tones = new List<Tone>();
        for (var c = 0; c < s_Chords.Length; c++)
        {
            var chord = s_Chords[c];
            var start = c * CHORD_LENGTH;
            tones.Add(new Tone(Waveform.Sine, chord[0], CHORD_LENGTH * 0.95f) { Delay = start, Attack = 0.08f, DecayCurve = 1.2f, Gain = 0.55f });
            for (var n = 1; n < chord.Length; n++)
                tones.Add(new Tone(Waveform.Triangle, chord[n], CHORD_LENGTH * 1.3f) { Delay = start, Attack = 1.2f, DecayCurve = 1.5f, LowPass = 900f, Gain = 0.22f });
            for (var step = 0; step < s_Arpeggio.Length; step++)
                tones.Add(new Tone(Waveform.Sine, chord[1 + s_Arpeggio[step]] * 2f, 0.9f) { Delay = start + step * ARPEGGIO_STEP, DecayCurve = 3f, Gain = 0.2f });
        }
        return [.. tones];
    }
}
