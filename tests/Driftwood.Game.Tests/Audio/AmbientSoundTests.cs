using Driftwood.Engine.Audio;
using Driftwood.Engine.Core;
using Driftwood.Game.Audio;
using Driftwood.Game.Shell;

namespace Driftwood.Game.Tests.Audio;

public sealed class AmbientSoundTests
{
    private static AmbientSound Ambience => Runtime.Current.FindAll<AmbientSound>().Single();

    private static AudioManager Manager => Singleton<AudioManager>.instance!;

    private static SoundSource[] Loops => [Ambience.m_Sea!, Ambience.m_Wind!, Ambience.m_Music!];

    public static TheoryData<string> LoopNames => new() { "Sea", "Wind", "Music" };

    private static AudioClip LoopClip(string name) => name switch
    {
        "Sea" => GameAmbience.SeaClip,
        "Wind" => GameAmbience.WindClip,
        _ => GameAmbience.MusicClip,
    };

    [Fact]
    public void TheLoopsPlayFromTheStartAndTheSoundSwitchSilencesAndRestartsThemAll()
    {
        using var game = new GameFixture().BootIntoGameScene();
        game.Tick();
        Assert.All(Loops, loop => Assert.True(loop.IsPlaying && loop.Loop));

        Manager.DesactivateSound();
        game.Tick();
        Assert.All(Loops, loop => Assert.False(loop.IsPlaying));
        Assert.False(Ambience.m_Birds!.IsPlaying);
        game.TickSeconds(AmbientSound.BIRDS_MAX_GAP + 1f);
        Assert.False(Ambience.m_Birds.IsPlaying);

        Manager.ActivateSound();
        game.Tick();
        Assert.All(Loops, loop => Assert.True(loop.IsPlaying));
    }

    [Fact]
    public void SoundSwitchedOffInAnEarlierRunKeepsTheIslandSilentFromTheStart()
    {
        using var game = new GameFixture();
        game.Runtime.Store.SetInt(AudioManager.SOUND_PPREF, 0);
        game.BootIntoIsland();
        Assert.All(Loops, loop => Assert.False(loop.IsPlaying));
    }

    [Fact]
    public void BirdsCallNowAndThenEachAtItsOwnPitch()
    {
        using var game = new GameFixture().BootIntoIsland();
        var birds = Ambience.m_Birds!;
        var calls = new HashSet<int>();
        var pitches = new HashSet<float>();
        for (var frame = 0; frame < 60 * 40; frame++)
        {
            game.Tick();
            if (calls.Add(birds.Version)) pitches.Add(birds.Pitch);
        }

        // forty seconds: at least one call per longest gap, never two within the shortest
        Assert.InRange(calls.Count - 1, (int)(40f / AmbientSound.BIRDS_MAX_GAP), (int)(40f / AmbientSound.BIRDS_MIN_GAP));
        Assert.True(pitches.Count > 1);
        Assert.All(pitches, pitch => Assert.InRange(pitch, 1f - AmbientSound.BIRDS_PITCH_SPREAD / 2f, 1f + AmbientSound.BIRDS_PITCH_SPREAD / 2f));
    }

    [Theory]
    [InlineData(0f, AmbientSound.INLAND_SEA_SHARE)]
    [InlineData(20f, AmbientSound.INLAND_SEA_SHARE)]
    [InlineData(36f, 0.7f)]
    [InlineData(52f, 1f)]
    [InlineData(200f, 1f)]
    public void TheSeaGrowsLouderFromInlandToTheShore(float distance, float share)
    {
        using var game = new GameFixture().BootIntoGameScene();
        Assert.Equal(share, Ambience.SeaShareAt(distance), 4);
    }

    [Theory]
    [MemberData(nameof(LoopNames))]
    public void EveryLoopIsHeardThroughoutAndJoinsItsEndToItsStartWithoutAClick(string name)
    {
        var samples = LoopClip(name).Samples;
        var largestStep = 0f;
        for (var i = 1; i < samples.Length; i++) largestStep = Math.Max(largestStep, Math.Abs(samples[i] - samples[i - 1]));

        // the seam is no bigger a step than the wave takes anywhere else
        Assert.True(Math.Abs(samples[0] - samples[^1]) <= largestStep, $"{name}: a click at the seam");
        var second = LoopClip(name).SampleRate;
        for (var start = 0; start + second <= samples.Length; start += second)
        {
            var window = samples.Slice(start, second);
            var sum = 0f;
            foreach (var sample in window) sum += sample * sample;
            Assert.True(MathF.Sqrt(sum / second) > 0.02f, $"{name}: quiet at {start / second} s");
        }
    }
}
