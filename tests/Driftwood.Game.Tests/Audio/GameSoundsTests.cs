using Driftwood.Engine.Audio;
using Driftwood.Game.Audio;

namespace Driftwood.Game.Tests.Audio;

[Collection(NoGameStateCollection.NAME)]
public sealed class GameSoundsTests
{
    public static TheoryData<string, float, float> Lengths => new()
    {
        { GameSounds.COLLECT, 0.08f, 0.25f },
        { GameSounds.HIT, 0.08f, 0.25f },
        { GameSounds.DEATH, 0.5f, 1.2f },
        { GameSounds.CLICK, 0.01f, 0.05f },
        { GameSounds.PICKUP, 0.2f, 0.5f },
    };

    private static AudioClip Clip(string name) => GameSounds.Create(new MixerGroup("effects")).Single(s => s.name == name).clip!;

    private static float ZeroCrossingRate(ReadOnlySpan<float> samples, int sampleRate)
    {
        var crossings = 0;
        for (var i = 1; i < samples.Length; i++)
            if (samples[i - 1] < 0f != samples[i] < 0f) crossings++;
        return crossings / 2f * sampleRate / samples.Length;
    }

    [Theory]
    [MemberData(nameof(Lengths))]
    public void EverySoundIsShortAndLoudWithoutClipping(string name, float shortest, float longest)
    {
        var clip = Clip(name);
        var samples = clip.Samples.ToArray();

        Assert.InRange(clip.Length, shortest, longest);
        Assert.Contains(clip.SampleRate, new[] { 22050, 44100 });
        Assert.Equal(ToneSynth.PEAK, samples.Max(Math.Abs), 1e-5f);
        Assert.True(MathF.Sqrt(samples.Average(s => s * s)) > 0.05f);
    }

    [Theory]
    [InlineData(GameSounds.COLLECT, true)]
    [InlineData(GameSounds.DEATH, false)]
    public void TheCollectSoundRisesAndTheDeathSoundFalls(string name, bool rises)
    {
        var clip = Clip(name);
        var third = clip.SampleCount / 3;

        var start = ZeroCrossingRate(clip.Samples[..third], clip.SampleRate);
        var end = ZeroCrossingRate(clip.Samples[^third..], clip.SampleRate);

        Assert.Equal(rises, end > start * 1.3f);
        Assert.Equal(!rises, start > end * 1.3f);
    }

    [Fact]
    public void TheHitIsDullerThanTheClick() =>
        Assert.True(ZeroCrossingRate(Clip(GameSounds.HIT).Samples, GameSounds.SAMPLE_RATE) * 4f
                    < ZeroCrossingRate(Clip(GameSounds.CLICK).Samples, GameSounds.SAMPLE_RATE));

    [Fact]
    public void EveryManagerGetsItsOwnRecordsOverTheSameClips()
    {
        var group = new MixerGroup("effects");
        var first = GameSounds.Create(group);
        var second = GameSounds.Create(group);

        Assert.All(first.Zip(second), pair =>
        {
            Assert.NotSame(pair.First, pair.Second);
            Assert.Same(pair.First.clip, pair.Second.clip);
            Assert.Same(group, pair.First.mixerGroup);
        });
    }
}
