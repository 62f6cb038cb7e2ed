using Driftwood.Engine.Core;
using Driftwood.Engine.UI;

namespace Driftwood.Game.UI;

// The interface draws pictures unturned, so a picture turned about the screen's normal is shown
// as the nearest of its four pre-turned versions: unturned, a quarter turn, a half turn and three
// quarters, counter-clockwise as seen on the screen.
public sealed class UIQuarterTurnSprite : Behaviour
{
    private const int QUARTERS = 4;
    private const float DEGREES_PER_QUARTER = 90f;

    public Image? image;
    public Sprite[] quarterTurns = [];

    // after the updates, so it shows the turn given this frame
    protected override void OnAfterUpdate()
    {
        if (image is null || quarterTurns.Length != QUARTERS) return;
        image.Sprite = quarterTurns[QuarterOf(Transform.LocalRotation)];
    }

    private static int QuarterOf(System.Numerics.Quaternion rotation)
    {
        var degrees = 2f * MathF.Atan2(rotation.Z, rotation.W) * 180f / MathF.PI;
        var quarter = (int)MathF.Round(degrees / DEGREES_PER_QUARTER) % QUARTERS;
        return quarter < 0 ? quarter + QUARTERS : quarter;
    }
}
