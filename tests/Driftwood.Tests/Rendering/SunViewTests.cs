using System.Numerics;
using Driftwood.Rendering;

namespace Driftwood.Tests.Rendering;

public class SunViewTests
{
    private const float HALF_SIZE = 30f;
    private const float DEPTH = 90f;
    private const int TEXELS = 1024;
    private static readonly Vector3 s_Sun = Vector3.Normalize(new Vector3(0.4f, -0.75f, 0.5f));

    [Theory]
    [InlineData(65f, 13f, 44f)]
    [InlineData(0f, 0f, 0f)]
    [InlineData(-120f, 3f, 310f)]
    public void TheFocusLiesInTheMiddleOfTheSquareHalfwayDownTheDepth(float x, float y, float z)
    {
        var focus = new Vector3(x, y, z);
        var clip = Vector4.Transform(new Vector4(focus, 1f), new SunView(s_Sun, focus, HALF_SIZE, DEPTH, TEXELS).WorldToClip);

        var texel = 2f / TEXELS;
        Assert.InRange(clip.X, -texel, texel);
        Assert.InRange(clip.Y, -texel, texel);
        Assert.Equal(0.5f, clip.Z, 3);
    }

    [Fact]
    public void WhatStandsSunwardOfAPointLiesNearerTheSunAtTheSameSpotOfTheSquare()
    {
        var focus = new Vector3(65f, 13f, 44f);
        var view = new SunView(s_Sun, focus, HALF_SIZE, DEPTH, TEXELS);
        var ground = Vector4.Transform(new Vector4(focus, 1f), view.WorldToClip);
        var above = Vector4.Transform(new Vector4(focus - s_Sun * 10f, 1f), view.WorldToClip);

        Assert.Equal(ground.X, above.X, 4);
        Assert.Equal(ground.Y, above.Y, 4);
        Assert.True(above.Z < ground.Z);
    }

    // the square only ever moves by whole texels, so shadow edges do not crawl as the focus walks
    [Fact]
    public void AFocusMovingByLessThanATexelKeepsTheSquareInPlace()
    {
        var texel = 2f * HALF_SIZE / TEXELS;
        var start = new SunView(s_Sun, new Vector3(65f, 13f, 44f), HALF_SIZE, DEPTH, TEXELS).WorldToClip;
        var crossed = 0;
        for (var step = 1; step <= 20; step++)
        {
            var moved = new SunView(s_Sun, new Vector3(65f + step * texel * 0.05f, 13f, 44f), HALF_SIZE, DEPTH, TEXELS).WorldToClip;
            var shift = Vector4.Transform(new Vector4(65f, 13f, 44f, 1f), moved) - Vector4.Transform(new Vector4(65f, 13f, 44f, 1f), start);
            var inTexels = new Vector2(shift.X, shift.Y) * TEXELS / 2f;
            Assert.Equal(MathF.Round(inTexels.X), inTexels.X, 2);
            Assert.Equal(MathF.Round(inTexels.Y), inTexels.Y, 2);
            if (inTexels.LengthSquared() > 0.5f) crossed++;
        }
        Assert.InRange(crossed, 1, 19);
    }

    [Theory]
    [InlineData(0f, 0f, 1f, true)]
    [InlineData(29f, 0f, 0.5f, true)]
    [InlineData(60f, 0f, 1f, false)]
    [InlineData(0f, -70f, 2f, false)]
    [InlineData(0f, -31f, 2f, true)]
    public void OnlySpheresOverTheSquareCanThrowShadowsIntoIt(float right, float forward, float radius, bool covered)
    {
        var straightDown = -Vector3.UnitY;
        var view = new SunView(straightDown, Vector3.Zero, HALF_SIZE, DEPTH, TEXELS);

        Assert.Equal(covered, view.Covers(new Vector3(right, 5f, forward), radius));
    }

    // The reach must hold the caster and every spot of flat ground its shadow lands on, from any
    // point of the caster, or a shadow in view would vanish with its caster out of view.
    [Theory]
    [InlineData(0f, -1f, 0f, 0.5f, 0.5f)]
    [InlineData(0.4f, -0.75f, 0.5f, 3f, 4f)]
    [InlineData(-0.8f, -0.3f, 0.2f, 1f, 8f)]
    [InlineData(0.6f, -0.77f, -0.2f, 2f, 0f)]
    public void AShadowsReachHoldsTheCasterAndTheGroundItsShadowFallsOn(float x, float y, float z, float radius, float heightAboveGround)
    {
        var light = Vector3.Normalize(new Vector3(x, y, z));
        var center = new Vector3(65f, 13f + heightAboveGround, 44f);
        var (reach, reachRadius) = SunView.ShadowReach(center, radius, light, 13f);

        Assert.True(Vector3.Distance(reach, center) + radius <= reachRadius + 1e-3f);
        foreach (var offset in new[] { Vector3.UnitY, -Vector3.UnitY, Vector3.UnitX, -Vector3.UnitZ })
        {
            var point = center + offset * radius;
            var landing = point + light * ((point.Y - 13f) / -light.Y);
            Assert.True(Vector3.Distance(landing, reach) <= reachRadius + 1e-3f, $"the shadow of {point} lands at {landing}, outside the reach");
        }
    }

    [Fact]
    public void ASunNearTheHorizonReachesEverywhere()
    {
        var (_, reachRadius) = SunView.ShadowReach(new Vector3(0f, 14f, 0f), 1f, Vector3.Normalize(new Vector3(1f, -0.05f, 0f)), 13f);

        Assert.True(float.IsPositiveInfinity(reachRadius));
    }
}
