using Driftwood.Engine.Rendering;
using Raylib_cs;

namespace Driftwood.Rendering;

// The sky behind the island: the sky colour at the top of the window fading to the fog colour at
// the horizon, and the fog colour below it, so that the fogged sea meets the sky without a seam.
public static class SkyBackdrop
{
    public static readonly Engine.Rendering.Color DefaultSky = Engine.Rendering.Color.FromBytes(140, 205, 240);

    public static void Draw(Camera? camera, Atmosphere? atmosphere, int width, int height)
    {
        if (atmosphere is null)
        {
            Raylib.ClearBackground(ColorConversion.ToRaylib(camera?.BackgroundColor ?? DefaultSky));
            return;
        }
        var sky = ColorConversion.ToRaylib(atmosphere.SkyColor);
        var horizon = ColorConversion.ToRaylib(atmosphere.FogColor);
        Raylib.ClearBackground(horizon);
        var horizonY = camera is null ? height : HorizonY(camera, height);
        if (horizonY > 0) Raylib.DrawRectangleGradientV(0, 0, width, horizonY, sky, horizon);
    }

    // Where a level line of sight meets the window, for a camera without roll.
    private static int HorizonY(Camera camera, int height)
    {
        var pitchDown = MathF.Asin(Math.Clamp(-camera.Transform.Forward.Y, -1f, 1f));
        if (pitchDown >= MathF.PI / 2f - 1e-3f) return 0;
        var tanHalfHeight = MathF.Tan(camera.FieldOfView * MathF.PI / 360f);
        var upFromCenter = MathF.Tan(pitchDown) / tanHalfHeight;
        return (int)Math.Clamp(height * 0.5f * (1f - upFromCenter + camera.LensShift.Y), 0f, height);
    }
}
