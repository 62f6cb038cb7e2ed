using Driftwood.Engine.Audio;

namespace Driftwood.Engine.Tests.Audio;

public sealed class ToneSynthTests
{
    private static int ZeroCrossings(ReadOnlySpan<float> samples)
    {
        var crossings = 0;
        for (var i = 1; i < samples.Length; i++)
            if (samples[i - 1] < 0f != samples[i] < 0f) crossings++;
        return crossings;
    }

    private static float Peak(ReadOnlySpan<float> samples)
    {
        var peak = 0f;
        foreach (var sample in samples) peak = Math.Max(peak, Math.Abs(sample));
        return peak;
    }

    [Theory]
    [InlineData(Waveform.Sine, 22050, 0.2f)]
    [InlineData(Waveform.Triangle, 44100, 0.05f)]
    [InlineData(Waveform.Noise, 22050, 0.3f)]
    public void AClipIsAsLongAsItsToneAndNormalisedToTheCommonPeak(Waveform waveform, int sampleRate, float seconds)
    {
        var clip = ToneSynth.Render("tone", sampleRate, new Tone(waveform, 440f, seconds) { Gain = 3f });

        Assert.Equal((int)MathF.Round(seconds * sampleRate), clip.SampleCount);
        Assert.Equal(seconds, clip.Length, 1e-4f);
        Assert.Equal(ToneSynth.PEAK, Peak(clip.Samples), 1e-5f);
    }

    [Fact]
    public void TonesMixIntoOneClipThatLastsUntilTheLastEndsAndNeverClips()
    {
        var loud = new Tone(Waveform.Sine, 200f, 0.2f) { Gain = 5f };
        var late = new Tone(Waveform.Sine, 200f, 0.2f) { Gain = 5f, Delay = 0.1f };

        var clip = ToneSynth.Render("mix", 22050, loud, late);

        Assert.Equal(0.3f, clip.Length, 1e-4f);
        Assert.All(clip.Samples.ToArray(), s => Assert.InRange(s, -1f, 1f));
    }

    [Fact]
    public void AClipStartsAndEndsInSilenceSoThatItDoesNotClick()
    {
        var clip = ToneSynth.Render("tone", 22050, new Tone(Waveform.Sine, 440f, 0.2f));
        var samples = clip.Samples;

        Assert.InRange(Math.Abs(samples[0]), 0f, 0.01f);
        Assert.InRange(Peak(samples[^20..]), 0f, 0.01f);
        Assert.InRange(Peak(samples[(samples.Length / 4)..(samples.Length / 2)]), 0.1f, 1f);
    }

    [Fact]
    public void ASteadyToneHasItsFrequency()
    {
        var clip = ToneSynth.Render("a", 44100, new Tone(Waveform.Sine, 440f, 0.5f));

        // two crossings per cycle
        Assert.InRange(ZeroCrossings(clip.Samples), 438, 442);
    }

    [Theory]
    [InlineData(300f, 1200f)]
    [InlineData(1200f, 300f)]
    public void ASweepMovesFromTheStartToTheEndFrequency(float from, float to)
    {
        var clip = ToneSynth.Render("sweep", 44100, new Tone(Waveform.Sine, from, 0.6f) { EndFrequency = to, DecayCurve = 0.5f });
        var tenth = clip.SampleCount / 10;

        var firstRate = ZeroCrossings(clip.Samples[..tenth]) / 2f / 0.06f;
        var lastRate = ZeroCrossings(clip.Samples[^tenth..]) / 2f / 0.06f;

        Assert.InRange(firstRate, from * 0.85f, from * 1.2f);
        Assert.InRange(lastRate, to * 0.85f, to * 1.2f);
    }

    [Fact]
    public void NoiseIsTheSameEveryRunAndTheLowPassDarkensIt()
    {
        var bright = ToneSynth.Render("noise", 22050, new Tone(Waveform.Noise, 1f, 0.2f));
        var again = ToneSynth.Render("noise", 22050, new Tone(Waveform.Noise, 1f, 0.2f));
        var dark = ToneSynth.Render("noise", 22050, new Tone(Waveform.Noise, 1f, 0.2f) { LowPass = 500f });

        Assert.Equal(bright.Samples.ToArray(), again.Samples.ToArray());
        Assert.True(ZeroCrossings(dark.Samples) * 4 < ZeroCrossings(bright.Samples));
    }

    public static TheoryData<Tone[]> UnplayableTones => new()
    {
        Array.Empty<Tone>(),
        new[] { new Tone(Waveform.Sine, 440f, 0f) },
        new[] { new Tone(Waveform.Sine, 0f, 0.1f) },
        new[] { new Tone(Waveform.Triangle, 440f, 0.1f) { EndFrequency = -10f } },
        new[] { new Tone(Waveform.Sine, 440f, 0.1f) { Delay = -0.1f } },
        new[] { new Tone(Waveform.Noise, 1f, 0.1f) { LowPass = float.NaN } },
    };

    [Theory]
    [MemberData(nameof(UnplayableTones))]
    public void UnplayableTonesAreRefused(Tone[] tones) =>
        Assert.Throws<ArgumentException>(() => ToneSynth.Render("bad", 22050, tones));

    [Fact]
    public void ALoopIsExactlyItsLengthAndWhatRingsPastTheEndGoesOnFromTheStart()
    {
        const int RATE = 8000;
        var tone = new Tone(Waveform.Sine, 300f, 0.4f) { Delay = 0.8f };
        var plain = ToneSynth.Render("plain", RATE, tone).Samples;
        var loop = ToneSynth.RenderLoop("loop", RATE, 1f, tone).Samples;

        Assert.Equal(RATE, loop.Length);
        // the first 0.8 s of the plain clip are silence, the rest is the tone
        for (var i = 0; i < loop.Length; i++)
        {
            var expected = i < plain.Length - RATE ? plain[i + RATE] : 0f;
            if (i >= (int)(0.8f * RATE)) expected += plain[i];
            Assert.Equal(expected, loop[i], 5);
        }
    }

    [Fact]
    public void TwoHalfOverlappingSwellsMakeABedThatNeverFallsSilentAcrossTheSeam()
    {
        const int RATE = 8000;
        var swell = new Tone(Waveform.Noise, 1f, 2f) { Attack = 1f, DecayCurve = 1f, LowPass = 300f };
        var bed = ToneSynth.RenderLoop("bed", RATE, 2f, swell, swell with { Delay = 1f }).Samples;

        // the level over each tenth of a second, the seam (the first and the last) included
        for (var start = 0; start + RATE / 10 <= bed.Length; start += RATE / 10)
            Assert.True(Peak(bed.Slice(start, RATE / 10)) > 0.1f, $"silent at {start}");
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(-1f)]
    [InlineData(float.NaN)]
    public void ALoopWithoutLengthIsRefused(float length) =>
        Assert.Throws<ArgumentOutOfRangeException>(() => ToneSynth.RenderLoop("bad", 22050, length, new Tone(Waveform.Sine, 440f, 0.1f)));
}
