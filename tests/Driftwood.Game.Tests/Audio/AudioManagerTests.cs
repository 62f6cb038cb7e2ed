using Driftwood.Engine.Audio;
using Driftwood.Game.Audio;

namespace Driftwood.Game.Tests.Audio;

public sealed class AudioManagerTests
{
    private const int PLAYS = 400;
    private const float ROUNDING = 1e-6f;

    private static readonly AudioClip s_Tick = new("tick", new float[2205], 22050);

    private static Sound Entry(string name, AudioClip? clip = null) => new() { name = name, clip = clip ?? s_Tick };

    // the manager as the game scene makes it, started by one frame
    private static AudioManager Started(GameFixture game, params Sound[] sounds)
    {
        var manager = GameAudio.Build(new MixerGroup("effects"), sounds);
        game.Tick();
        return manager;
    }

    private static (float Volume, float Pitch)[] PlayMany(AudioManager manager, Sound sound)
    {
        var drawn = new (float, float)[PLAYS];
        for (var i = 0; i < PLAYS; i++)
        {
            manager.Play(sound.name);
            drawn[i] = (sound.source!.Volume, sound.source.Pitch);
        }
        return drawn;
    }

    [Fact]
    public void TheDefaultSpreadKeepsVolumeAndPitchWithinFivePercentEitherWay()
    {
        using var game = new GameFixture();
        var click = Entry("Click");
        var drawn = PlayMany(Started(game, click), click);

        Assert.All(drawn, d => Assert.InRange(d.Volume, 0.7125f - ROUNDING, 0.7875f + ROUNDING));
        Assert.All(drawn, d => Assert.InRange(d.Pitch, 0.95f - ROUNDING, 1.05f + ROUNDING));
    }

    [Theory]
    [InlineData(0.75f, 0.1f, 1f, 0.1f)]
    [InlineData(0.4f, 0.5f, 1.5f, 0.2f)]
    [InlineData(0.9f, 0f, 0.5f, 1f)]
    [InlineData(0.2f, 1f, 3f, 0f)]
    public void EachPlayDrawsUniformlyAcrossTheWholeWidthAroundTheBaseValues(float volume, float volumeVariance, float pitch, float pitchVariance)
    {
        using var game = new GameFixture();
        var sound = Entry("Hit");
        (sound.volume, sound.volumeVariance, sound.pitch, sound.pitchVariance) = (volume, volumeVariance, pitch, pitchVariance);

        var drawn = PlayMany(Started(game, sound), sound);

        AssertSpread(drawn.Select(d => d.Volume).ToArray(), volume, volumeVariance);
        AssertSpread(drawn.Select(d => d.Pitch).ToArray(), pitch, pitchVariance);
    }

    private static void AssertSpread(float[] values, float baseValue, float width)
    {
        var low = baseValue * (1f - width / 2f);
        var high = baseValue * (1f + width / 2f);
        Assert.All(values, v => Assert.InRange(v, low - ROUNDING, high + ROUNDING));
        // covering most of the width, not a narrower or one-sided spread
        Assert.True(values.Max() - values.Min() >= (high - low) * 0.9f, $"{values.Min()}..{values.Max()} within {low}..{high}");
        Assert.InRange(values.Average(), baseValue - (high - low) * 0.1f, baseValue + (high - low) * 0.1f);
    }

    [Fact]
    public void SwitchedOffThenRestartedPlaysNothingUntilSwitchedOnAgain()
    {
        string folder;
        using (var before = new GameFixture())
        {
            folder = before.DataFolder;
            var manager = Started(before, Entry("Click"));
            manager.DesactivateSound();
            before.Runtime.Quit();

            using var after = new GameFixture(folder);
            var click = Entry("Click");
            var restarted = Started(after, click);
            var version = click.source!.Version;

            restarted.Play("Click");
            Assert.False(restarted.isSoundActivated);
            Assert.Equal(version, click.source.Version);
            Assert.False(click.source.IsPlaying);

            restarted.ActivateSound();
            restarted.Play("Click");
            Assert.True(click.source.IsPlaying);
            Assert.Equal(1, after.Runtime.Store.GetInt(AudioManager.SOUND_PPREF, -1));
        }
    }

    [Fact]
    public void SwitchingOffLetsPlayingSoundsFinishAndStoresTheChoiceWithoutFlushing()
    {
        using var game = new GameFixture();
        var click = Entry("Click");
        var manager = Started(game, click);
        manager.Play("Click");

        manager.DesactivateSound();

        Assert.True(click.source!.IsPlaying);
        Assert.Equal(0, game.Runtime.Store.GetInt(AudioManager.SOUND_PPREF, -1));
        Assert.True(game.Runtime.Store.IsDirty);
    }

    [Fact]
    public void TwoClicksInOneFrameRestartTheOneClickSource()
    {
        using var game = new GameFixture();
        var click = Entry("Click");
        var manager = Started(game, Entry("Hit"), click);
        var version = click.source!.Version;

        manager.Play("Click");
        manager.Play("Click");

        Assert.Equal(2, manager.GetComponents<SoundSource>().Length);
        Assert.Equal(version + 2, click.source.Version);
        Assert.Equal([click.source], game.Runtime.Registry.Of<SoundSource>().Where(s => s.IsPlaying));
    }

    [Theory]
    [InlineData("click")]
    [InlineData("CLICK")]
    [InlineData("Click ")]
    [InlineData("")]
    public void ANameThatIsNotExactlyInTheListPlaysNothing(string name)
    {
        using var game = new GameFixture();
        var click = Entry("Click");
        var manager = Started(game, click);
        var version = click.source!.Version;

        manager.Play(name);
        manager.StopPlaying(name);

        Assert.Equal(version, click.source.Version);
    }

    [Fact]
    public void AnEmptyListHasNoSourcesAndPlaysNothing()
    {
        using var game = new GameFixture();
        var manager = Started(game);

        manager.Play("Click");

        Assert.Empty(manager.GetComponents<SoundSource>());
        Assert.Empty(game.Runtime.Registry.Of<SoundSource>());
        Assert.Equal("", game.Errors.ToString());
    }

    [Fact]
    public void ARecordWithoutAClipPlaysSilence()
    {
        using var game = new GameFixture();
        var silent = new Sound { name = "Death" };
        var manager = Started(game, silent);

        manager.Play("Death");

        Assert.False(silent.source!.IsPlaying);
    }

    [Fact]
    public void EverySourceCarriesItsClipAndLoopButTheManagersMixerGroup()
    {
        using var game = new GameFixture();
        var own = new MixerGroup("the record's own");
        var loop = new Sound { name = "Loop", clip = s_Tick, loop = true, mixerGroup = own };
        var once = Entry("Once");
        var manager = Started(game, loop, once);

        Assert.Equal((s_Tick, true, manager.mixerGroup), (loop.source!.Clip, loop.source.Loop, loop.source.Output));
        Assert.Equal((s_Tick, false, manager.mixerGroup), (once.source!.Clip, once.source.Loop, once.source.Output));
        Assert.NotSame(loop.source, once.source);
    }

    [Fact]
    public void WithTwoRecordsOfOneNameTheFirstIsPlayed()
    {
        using var game = new GameFixture();
        var first = Entry("Click");
        var second = Entry("Click");
        var manager = Started(game, first, second);

        manager.Play("Click");

        Assert.Equal((true, false), (first.source!.IsPlaying, second.source!.IsPlaying));
    }

    [Fact]
    public void StoppingWorksWhateverTheSwitch()
    {
        using var game = new GameFixture();
        var hit = Entry("Hit");
        var manager = Started(game, hit);
        manager.Play("Hit");
        manager.DesactivateSound();

        manager.StopPlaying("Hit");

        Assert.False(hit.source!.IsPlaying);
    }

    // The names as the game's callers spell them: each one played on the island makes its own sound.
    [Theory]
    [InlineData("Collect")]
    [InlineData("Hit")]
    [InlineData("Death")]
    [InlineData("Click")]
    [InlineData("Pickup")]
    public void EveryNameTheGamePlaysSoundsOnTheIsland(string name)
    {
        using var game = new GameFixture().BootIntoIsland();
        var manager = AudioManager.instance!;

        manager.Play(name);

        var playing = Assert.Single(manager.sounds, s => s.source!.IsPlaying);
        Assert.Equal(name, playing.name);
        Assert.Same(playing.clip, playing.source!.Clip);
    }
}
