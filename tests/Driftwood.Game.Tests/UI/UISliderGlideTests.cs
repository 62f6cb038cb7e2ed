using Driftwood.Engine.Core;
using Driftwood.Engine.UI;
using Driftwood.Game.Player;
using Driftwood.Game.UI;

namespace Driftwood.Game.Tests.UI;

public sealed class UISliderGlideTests
{
    [Theory]
    [InlineData(1f, 0.97f, 1f / 60f)]
    [InlineData(0.2f, 1f, 1f / 60f)]
    [InlineData(1f, 0f, 1f / 30f)]
    [InlineData(0.5f, 0.5000001f, 1f / 60f)]
    // a hitch: one long frame lands at once
    [InlineData(0f, 1f, 2f)]
    public void AGlideMovesOneWayAndLandsOnTheTargetExactly(float from, float to, float deltaTime)
    {
        var shown = from;
        var frames = 0;
        while (shown != to)
        {
            var next = UISliderGlide.Glide(shown, to, deltaTime);
            Assert.True(Math.Abs(to - next) < Math.Abs(to - shown), $"frame {frames}: {shown} to {next} does not near {to}");
            Assert.True(Math.Sign(to - next) != -Math.Sign(to - from), $"frame {frames}: {next} overshot {to}");
            shown = next;
            // the floor speed bounds the slide: the whole range within five seconds
            Assert.True(++frames <= 5f / deltaTime + 1, "the glide never lands");
        }
    }

    [Fact]
    public void AGlideHoldsWhileNoTimePasses() => Assert.Equal(0.3f, UISliderGlide.Glide(0.3f, 0.8f, 0f));

    [Fact]
    public void AStatBarKeepsItsExactValueWhileItsDrawingSlidesThere()
    {
        using var game = new GameFixture().BootIntoIsland();
        var stats = PlayerManager.Instance!.playerStats!;
        var bar = Runtime.Current.FindAll<UIStatBar>().Single(found => found.m_StatType == Stat.ENERGY);
        var slider = bar.GetComponent<Slider>()!;
        stats.Energy = 100f;
        game.Tick(120);
        Assert.Equal(1f, slider.ShownValue);

        stats.Energy = 40f;
        game.Tick();

        Assert.Equal(0.4f, slider.Value);
        Assert.InRange(slider.ShownValue, 0.41f, 0.99f);
        game.TickSeconds(2f);
        Assert.Equal(slider.Value, slider.ShownValue);
    }
}
