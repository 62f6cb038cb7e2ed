using System.Numerics;
using Driftwood.Engine.Animation;
using Driftwood.Engine.Core;
using Driftwood.Engine.Rendering;
using Driftwood.Engine.UI;
using Driftwood.Game.UI;

namespace Driftwood.Game.Tests.UI;

public sealed class InterfaceClipsTests : IDisposable
{
    private const float FRAME = GameFixture.FRAME;

    private static readonly Color s_Normal = Color.FromBytes(250, 210, 80);
    private static readonly Color s_Alert = Color.FromBytes(230, 40, 40);

    private readonly GameFixture m_Game = new();

    public void Dispose() => m_Game.Dispose();

    [Fact]
    public void TheBlackScreenBecomesOpaqueHoldsAndClearsByItself()
    {
        var (group, player) = BlackScreen();
        var opaque = new List<float>();
        var elapsed = 0f;

        player.Play(InterfaceClips.SHOW_BLACK_SCREEN_NAME);
        while (player.IsPlaying && elapsed < 5f)
        {
            m_Game.Tick(1, FRAME);
            elapsed += FRAME;
            if (group.Opacity >= 1f) opaque.Add(elapsed);
        }

        Assert.InRange(opaque[0], InterfaceClips.SHOW_BLACK_SCREEN_OPAQUE_AT - FRAME, InterfaceClips.SHOW_BLACK_SCREEN_OPAQUE_AT + FRAME);
        Assert.InRange(opaque[^1] - opaque[0], InterfaceClips.SHOW_BLACK_SCREEN_HOLD - 2 * FRAME, InterfaceClips.SHOW_BLACK_SCREEN_HOLD + FRAME);
        Assert.Equal(opaque.Count, (int)Math.Round((opaque[^1] - opaque[0]) / FRAME) + 1);
        Assert.InRange(elapsed, InterfaceClips.SHOW_BLACK_SCREEN_LENGTH - FRAME, InterfaceClips.SHOW_BLACK_SCREEN_LENGTH + FRAME);
        Assert.Equal(0f, group.Opacity);
    }

    [Fact]
    public void AHitchCannotSkipTheOpaqueHold()
    {
        var (group, player) = BlackScreen();
        player.Play(InterfaceClips.SHOW_BLACK_SCREEN_NAME);

        m_Game.Tick(1, 0.3f);
        Assert.True(group.Opacity < 1f);
        m_Game.Tick(1, 1f);

        Assert.Equal(1f, group.Opacity);
    }

    [Fact]
    public void TheBlackScreenKeepsFadingWhileGameTimeIsFrozen()
    {
        var (group, player) = BlackScreen();
        m_Game.Runtime.Clock.TimeScale = 0f;

        player.Play();
        m_Game.Tick(40, FRAME);

        Assert.Equal(0f, group.Opacity);
        Assert.False(player.IsPlaying);
    }

    [Fact]
    public void RewindingAndPlayingTheDefaultClipFadesAnOpaqueScreenToClear()
    {
        var (group, player) = BlackScreen();
        player.Play(InterfaceClips.SHOW_BLACK_SCREEN_NAME);
        m_Game.Tick(30, FRAME);
        Assert.Equal(1f, group.Opacity);

        player.Rewind();
        player.Play();
        Assert.Equal(1f, group.Opacity);
        m_Game.Tick(18, FRAME);
        Assert.InRange(group.Opacity, 0.01f, 0.99f);
        m_Game.Tick(19, FRAME);

        Assert.Equal(0f, group.Opacity);
        Assert.False(player.IsPlaying);
    }

    [Fact]
    public void TheLowStatBlinkPulsesAboutOneAndAHalfTimesASecondFromItsNormalLook()
    {
        var bar = SceneObject.Create("Bar");
        var slider = bar.AddComponent<Slider>();
        var player = bar.AddComponent<ClipPlayer>();
        player.Clip = InterfaceClips.LowStatBlink(AnimatedProperties.SliderFillColor, s_Normal, s_Alert);

        player.Play();
        var peaks = 0;
        var rising = false;
        var last = 0f;
        for (var frame = 0; frame < 240; frame++)
        {
            m_Game.Tick(1, FRAME);
            var redness = s_Normal.G - slider.FillColor.G;
            if (rising && redness < last) peaks++;
            rising = redness > last;
            last = redness;
        }
        Assert.InRange(peaks, 5, 7);
        Assert.True(player.IsPlaying);

        player.Sample(0f);
        Assert.Equal(s_Normal, slider.FillColor);
        player.Sample(InterfaceClips.LOW_STAT_BLINK_PERIOD / 2f);
        Assert.Equal(s_Alert, slider.FillColor);
    }

    [Fact]
    public void TheGainFlashPopsTheScaleAndBrightensThenSettlesBack()
    {
        var bar = SceneObject.Create("Bar");
        var fill = SceneObject.Create("Fill", bar.Transform).AddComponent<Image>();
        fill.Color = s_Normal;
        var player = bar.AddComponent<ClipPlayer>();
        player.Clip = InterfaceClips.GainFlash(AnimatedProperties.ImageColor, s_Normal, "Fill");

        player.Sample(InterfaceClips.GAIN_FLASH_PEAK_AT);
        AssertNear(new Vector3(InterfaceClips.GAIN_FLASH_PEAK_SCALE), bar.Transform.LocalScale);
        Assert.True(fill.Color.R >= s_Normal.R && fill.Color.B > s_Normal.B, $"not brighter: {fill.Color}");

        player.Play();
        m_Game.Tick(19, FRAME);

        Assert.False(player.IsPlaying);
        AssertNear(Vector3.One, bar.Transform.LocalScale);
        Assert.Equal(s_Normal, fill.Color);
    }

    private static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) <= 1e-4f, $"Expected {expected}, got {actual}.");

    private (OpacityGroup Group, ClipPlayer Player) BlackScreen()
    {
        var screen = SceneObject.Create("BlackScreenFading");
        var group = screen.AddComponent<OpacityGroup>();
        group.Opacity = 0f;
        var player = screen.AddComponent<ClipPlayer>();
        InterfaceClips.SetUpBlackScreen(player);
        return (group, player);
    }
}
