using System.Numerics;
using Driftwood.Engine.Core;

namespace Driftwood.Game.Tutorial;

// Bobs the marker's model up and down over its target, so that it catches the eye.
public sealed class VerticalMarkerBounce : Behaviour
{
    public const float HEIGHT = 2.4f;
    public const float AMPLITUDE = 0.45f;
    public const float SPEED = 3.2f;

    protected override void OnFrameUpdate()
    {
        var lift = HEIGHT + AMPLITUDE * MathF.Abs(MathF.Sin((float)Clock.UnscaledTime * SPEED));
        Transform.LocalPosition = new Vector3(0f, lift, 0f);
    }
}
