using Driftwood.Engine.Audio;
using Driftwood.Engine.Core;

namespace Driftwood.Engine.Tests.Audio;

public sealed class SoundSourceTests : IDisposable
{
    private const float CLIP_SECONDS = 0.5f;

    private readonly EngineFixture m_Engine = new();
    private readonly AudioClip m_Clip = new("half second", new float[500], 1000);

    public void Dispose() => m_Engine.Dispose();

    private SoundSource NewSource()
    {
        var source = EngineFixture.Add<SoundSource>("speaker");
        source.Clip = m_Clip;
        return source;
    }

    // one frame of the given length, so the end is checked just before and just after it
    private void Wait(float seconds) => m_Engine.Tick(1, seconds);

    [Theory]
    [InlineData(1f)]
    [InlineData(2f)]
    [InlineData(0.5f)]
    public void APlayLastsTheClipsLengthOverThePitch(float pitch)
    {
        var source = NewSource();
        source.Pitch = pitch;
        var expected = CLIP_SECONDS / pitch;

        source.Play();
        Wait(expected * 0.95f);
        Assert.True(source.IsPlaying);
        Wait(expected * 0.1f);
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void AFrozenGameClockDoesNotHoldTheSoundBecauseTheDeviceKeepsPlaying()
    {
        var source = NewSource();
        m_Engine.Runtime.Clock.TimeScale = 0f;

        source.Play();
        Wait(CLIP_SECONDS * 1.1f);

        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void PlayingAgainRestartsFromTheBeginningAndCountsEveryPlay()
    {
        var source = NewSource();
        var before = source.Version;

        source.Play();
        Wait(CLIP_SECONDS * 0.8f);
        source.Play();
        Wait(CLIP_SECONDS * 0.8f);

        Assert.True(source.IsPlaying);
        Assert.Equal(before + 2, source.Version);
    }

    [Fact]
    public void ALoopPlaysUntilStoppedAndAStopIsANewVersion()
    {
        var source = NewSource();
        source.Loop = true;

        source.Play();
        Wait(CLIP_SECONDS * 10f);
        Assert.True(source.IsPlaying);

        var playing = source.Version;
        source.Stop();
        Assert.False(source.IsPlaying);
        Assert.Equal(playing + 1, source.Version);
    }

    [Fact]
    public void LoopingSwitchedOnAfterTheEndDoesNotRestartTheSound()
    {
        var source = NewSource();
        source.Play();
        Wait(CLIP_SECONDS * 1.1f);

        source.Loop = true;

        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void WithoutAClipAPlayIsSilenceAndAClipArrivingLaterDoesNotSound()
    {
        var source = EngineFixture.Add<SoundSource>("speaker");

        source.Play();
        Assert.False(source.IsPlaying);

        source.Clip = m_Clip;
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void ChangingTheClipStopsThePlayingOne()
    {
        var source = NewSource();
        source.Play();

        source.Clip = new AudioClip("other", new float[100], 1000);

        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void OnlyEnabledSourcesAreListedForTheHostAndDisablingEndsThePlay()
    {
        var source = NewSource();
        source.Play();
        Assert.Contains(source, m_Engine.Runtime.Registry.Of<SoundSource>());

        source.Enabled = false;

        Assert.DoesNotContain(source, m_Engine.Runtime.Registry.Of<SoundSource>());
        Assert.False(source.IsPlaying);
        source.Enabled = true;
        Assert.False(source.IsPlaying);
    }

    [Theory]
    [InlineData(-0.5f, 0f)]
    [InlineData(0.3f, 0.3f)]
    [InlineData(1.5f, 1f)]
    public void VolumesAreClampedToTheDevicesRange(float set, float expected)
    {
        var source = NewSource();
        var group = new MixerGroup("effects", set);

        source.Volume = set;

        Assert.Equal((expected, expected), (source.Volume, group.Volume));
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(-1f)]
    [InlineData(float.NaN)]
    [InlineData(float.PositiveInfinity)]
    public void APitchThatWouldNeverEndIsRefused(float pitch)
    {
        var source = NewSource();
        Assert.Throws<ArgumentOutOfRangeException>(() => source.Pitch = pitch);
        Assert.Equal(1f, source.Pitch);
    }
}
