using System.Numerics;
using Driftwood.Engine.Core;

namespace Driftwood.Game.Camp;

/// <summary>A flame that licks up and down and sways; only its scale changes, so a frame allocates nothing.</summary>
public sealed class FlameFlicker : Behaviour
{
    private const float SPEED = 9f;
    private const float STRETCH = 0.25f;
    private const float SWAY = 0.12f;

    public float Height = 1f;
    public float Phase;

    protected override void OnFrameUpdate()
    {
        var t = (float)Clock.Time * SPEED + Phase;
        var stretch = 1f + STRETCH * MathF.Sin(t) * MathF.Sin(t * 0.63f);
        var width = Height * (1f - SWAY * MathF.Sin(t * 1.7f));
        Transform.LocalScale = new Vector3(width, Height * stretch, width);
    }
}
