using Driftwood.Engine.Animation;

namespace Driftwood.Engine.Tests.Animation;

public sealed class CurveTests
{
    // given out of order: 0 at 0, linear to 10 at 1, held to 2, a step to 20, smooth to 30 at 3
    private static readonly Curve<float> s_Curve = new Curve<float>(static (a, b, t) => a + (b - a) * t)
        .Key(1f, 10f)
        .Key(0f, 0f)
        .Key(2f, 10f)
        .Key(2f, 20f)
        .Key(3f, 30f, Interpolation.SmoothStep);

    [Theory]
    [InlineData(-1f, 0f)]
    [InlineData(0f, 0f)]
    [InlineData(0.25f, 2.5f)]
    [InlineData(1f, 10f)]
    [InlineData(1.5f, 10f)]
    [InlineData(1.999f, 10f)]
    [InlineData(2f, 20f)]
    [InlineData(2.25f, 21.5625f)]
    [InlineData(2.5f, 25f)]
    [InlineData(3f, 30f)]
    [InlineData(9f, 30f)]
    public void ACurveHoldsItsEndsStepsAtEqualTimesAndEasesWhereAsked(float time, float value)
    {
        Assert.Equal(value, s_Curve.Evaluate(time), 4);
        Assert.Equal(3f, s_Curve.EndTime);
    }

    [Fact]
    public void ATrackWithoutKeysOrAKeyAtANegativeTimeIsRefused()
    {
        var clip = new AnimationClip("Empty");
        Assert.Throws<ArgumentException>(() => clip.Animate(AnimatedProperties.Opacity, _ => { }));
        Assert.Throws<ArgumentOutOfRangeException>(() => clip.Animate(AnimatedProperties.Opacity, keys => keys.Key(-0.1f, 1f)));
    }
}
