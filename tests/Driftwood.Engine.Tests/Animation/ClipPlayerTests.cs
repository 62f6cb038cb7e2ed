using System.Numerics;
using Driftwood.Engine.Animation;
using Driftwood.Engine.Core;
using Driftwood.Engine.Rendering;
using Driftwood.Engine.Timing;
using Driftwood.Engine.UI;

namespace Driftwood.Engine.Tests.Animation;

public sealed class ClipPlayerTests : IDisposable
{
    private const float STEP = 0.125f;

    private readonly EngineFixture m_Engine = new();
    private OpacityGroup? m_Group;

    public void Dispose() => m_Engine.Dispose();

    public enum StartPoint { BetweenFrames, DuringAnUpdate, OnEnable }

    [Theory]
    [InlineData(1f / 10f, StartPoint.BetweenFrames)]
    [InlineData(1f / 30f, StartPoint.BetweenFrames)]
    [InlineData(1f / 60f, StartPoint.BetweenFrames)]
    [InlineData(1f / 144f, StartPoint.BetweenFrames)]
    [InlineData(1f / 60f, StartPoint.DuringAnUpdate)]
    [InlineData(1f / 30f, StartPoint.OnEnable)]
    public void AFadeOfAThirdOfASecondBecomesOpaqueAfterThatTimeWithinAFrame(float frameTime, StartPoint start)
    {
        var fade = new AnimationClip("Fade").Animate(AnimatedProperties.Opacity, keys => keys.Key(0f, 0f).Key(0.35f, 1f));
        var player = Player(fade, active: start != StartPoint.OnEnable);
        m_Engine.Tick(3, frameTime);
        switch (start)
        {
            case StartPoint.BetweenFrames: player.Play(); break;
            case StartPoint.DuringAnUpdate: m_Engine.RunDuringUpdate(() => player.Play()); break;
            case StartPoint.OnEnable: player.SceneObject.SetActive(true); break;
        }
        Assert.Equal(0f, Opacity);

        var frames = 0;
        while (Opacity < 1f && frames < 1000)
        {
            m_Engine.Tick(1, frameTime);
            frames++;
        }

        Assert.InRange(frames * frameTime, 0.35f - frameTime, 0.35f + frameTime);
    }

    [Theory]
    [InlineData(WrapMode.Once, 0.25f, 0.25f)]
    [InlineData(WrapMode.Once, 1.5f, 1f)]
    [InlineData(WrapMode.Once, -1f, 0f)]
    [InlineData(WrapMode.Loop, 1.25f, 0.25f)]
    [InlineData(WrapMode.Loop, 3f, 0f)]
    [InlineData(WrapMode.PingPong, 1.25f, 0.75f)]
    [InlineData(WrapMode.PingPong, 2.25f, 0.25f)]
    [InlineData(WrapMode.ClampForever, 1.5f, 1f)]
    public void SampleShowsTheClipAtATimeByItsWrapModeWithoutPlayingIt(WrapMode mode, float time, float opacity)
    {
        var player = Player(Ramp(mode));

        player.Sample(time);

        Assert.Equal(opacity, Opacity, 5);
        Assert.False(player.IsPlaying);
    }

    [Theory]
    [InlineData(WrapMode.Once, null, 12, 1f, false)]
    [InlineData(WrapMode.Loop, null, 10, 0.25f, true)]
    [InlineData(WrapMode.PingPong, null, 10, 0.75f, true)]
    [InlineData(WrapMode.ClampForever, null, 12, 1f, true)]
    [InlineData(WrapMode.Once, WrapMode.Loop, 10, 0.25f, true)]
    public void PlayingPastTheEndFollowsTheWrapModeAndTheOverrideWins(WrapMode clipMode, WrapMode? playerMode, int frames, float opacity, bool playing)
    {
        var player = Player(Ramp(clipMode));
        player.WrapMode = playerMode;
        player.Play();

        m_Engine.Tick(frames, STEP);

        Assert.Equal(opacity, Opacity, 5);
        Assert.Equal(playing, player.IsPlaying);
    }

    [Fact]
    public void RewindPlaysOnFromTheStartAndStopHoldsThePoseUntilTheNextPlay()
    {
        var player = Player(Ramp(WrapMode.Once));
        player.Play();
        m_Engine.Tick(4, STEP);

        player.Rewind();
        m_Engine.Tick(1, STEP);
        Assert.Equal(0.125f, Opacity, 5);

        player.Stop();
        m_Engine.Tick(3, STEP);
        Assert.Equal(0.125f, Opacity, 5);
        Assert.False(player.IsPlaying);

        player.Play();
        Assert.Equal(0f, Opacity);
        m_Engine.Tick(2, STEP);
        Assert.Equal(0.25f, Opacity, 5);
    }

    [Fact]
    public void PlayingTheRunningClipAgainLetsItGoOnAndAnotherClipTakesOver()
    {
        var player = Player(Ramp(WrapMode.Once));
        player.AddClip(new AnimationClip("Dim").Animate(AnimatedProperties.Opacity, keys => keys.Key(0f, 0.5f).Key(1f, 0f)));
        player.Play();
        m_Engine.Tick(2, STEP);

        Assert.True(player.Play("Ramp"));
        m_Engine.Tick(1, STEP);
        Assert.Equal(0.375f, Opacity, 5);

        Assert.True(player.Play("Dim"));
        Assert.Equal(0.5f, Opacity);
        Assert.Equal("Dim", player.CurrentClip?.Name);
        Assert.False(player.Play("Missing"));
        Assert.Throws<ArgumentException>(() => player.AddClip(new AnimationClip("Dim")));
    }

    [Fact]
    public void AFinishedClipPlaysAgainFromItsStart()
    {
        var player = Player(Ramp(WrapMode.Once));
        player.Play();
        m_Engine.Tick(10, STEP);

        player.Play();
        m_Engine.Tick(1, STEP);

        Assert.Equal(0.125f, Opacity, 5);
    }

    [Theory]
    [InlineData(false, 0.25f)]
    [InlineData(true, 0.75f)]
    public void AtTimeScaleZeroOnlyUnscaledPlayersMoveOn(bool unscaled, float opacity)
    {
        var player = Player(Ramp(WrapMode.Once));
        player.UseUnscaledTime = unscaled;
        player.Play();
        m_Engine.Tick(2, STEP);

        m_Engine.Runtime.Clock.TimeScale = 0f;
        m_Engine.Tick(4, STEP);

        Assert.Equal(opacity, Opacity, 5);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AHitchMovesAClipOnByNoMoreThanTheLongestFrameOnEitherClock(bool unscaled)
    {
        var player = Player(Ramp(WrapMode.Once));
        player.UseUnscaledTime = unscaled;
        player.Play();

        m_Engine.Tick(1, 1f);

        Assert.Equal(GameClock.MAXIMUM_DELTA_TIME, Opacity, 5);
        Assert.True(player.IsPlaying);
    }

    [Fact]
    public void SpeedScalesPlayback()
    {
        var player = Player(Ramp(WrapMode.Once));
        player.Speed = 0.5f;
        player.Play();

        m_Engine.Tick(4, STEP);

        Assert.Equal(0.25f, Opacity, 5);
    }

    [Fact]
    public void TheDefaultClipStartsAfreshEachTimeThePlayerIsEnabledUnlessToldNotTo()
    {
        var player = Player(Ramp(WrapMode.Once), active: false);
        player.SceneObject.SetActive(true);
        m_Engine.Tick(4, STEP);
        Assert.Equal(0.5f, Opacity, 5);

        player.Enabled = false;
        Assert.False(player.IsPlaying);
        m_Engine.Tick(2, STEP);
        Assert.Equal(0.5f, Opacity, 5);

        player.Enabled = true;
        Assert.Equal(0f, Opacity);
        m_Engine.Tick(1, STEP);
        Assert.Equal(0.125f, Opacity, 5);

        player.Enabled = false;
        player.PlayOnEnable = false;
        player.Enabled = true;
        Assert.False(player.IsPlaying);
    }

    [Fact]
    public void TracksReachNamedDescendantsAndSkipWhatIsMissing()
    {
        var root = SceneObject.Create("Bar");
        var label = SceneObject.Create("Label", SceneObject.Create("Panel", root.Transform).Transform).AddComponent<TextField>();
        var rect = root.AddComponent<RectBox>();
        var player = root.AddComponent<ClipPlayer>();
        var clip = new AnimationClip("Slide")
            .Animate(AnimatedProperties.TextColor, keys => keys.Key(0f, Color.White).Key(1f, Color.Black), "Panel/Label")
            .Animate(AnimatedProperties.AnchoredPosition, keys => keys.Key(0f, Vector2.Zero).Key(1f, new Vector2(0f, 200f)))
            .Animate(AnimatedProperties.ImageColor, keys => keys.Key(0f, Color.Black), "Panel/Missing")
            .Animate(AnimatedProperties.Opacity, keys => keys.Key(0f, 0f));

        player.Sample(0.5f);
        Assert.Null(player.CurrentClip);
        player.Clip = clip;
        player.Sample(0.5f);

        Assert.Equal(new Color(0.5f, 0.5f, 0.5f), label.Color);
        Assert.Equal(new Vector2(0f, 100f), rect.AnchoredPosition);
    }

    private float Opacity => m_Group!.Opacity;

    // opacity from 0 to 1 over one second
    private static AnimationClip Ramp(WrapMode mode) =>
        new AnimationClip("Ramp", mode).Animate(AnimatedProperties.Opacity, keys => keys.Key(0f, 0f).Key(1f, 1f));

    private ClipPlayer Player(AnimationClip clip, bool active = true)
    {
        var screen = SceneObject.Create("Screen");
        screen.SetActive(active);
        m_Group = screen.AddComponent<OpacityGroup>();
        m_Group.Opacity = 0f;
        var player = screen.AddComponent<ClipPlayer>();
        player.Clip = clip;
        return player;
    }
}
