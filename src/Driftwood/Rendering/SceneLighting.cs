using System.Numerics;
using Driftwood.Engine.Rendering;

namespace Driftwood.Rendering;

// The light and air of the scene for one frame, read from its sun and atmosphere. Without a sun
// everything shows its own colours; without an atmosphere there is no fog.
public readonly record struct SceneLighting(
    Vector3 LightDirection, Vector3 LightColor, Vector3 Ambient, Vector3 FogColor, float FogStart, float FogEnd)
{
    private static readonly Vector3 s_StraightDown = -Vector3.UnitY;

    public static SceneLighting From(DirectionalLight? sun, Atmosphere? atmosphere)
    {
        var lightDirection = sun is null ? s_StraightDown : Vector3.Normalize(sun.Transform.Forward);
        var lightColor = sun is null ? Vector3.Zero : ColorConversion.ToRgb(sun.Color) * sun.Intensity;
        var ambient = sun is null ? Vector3.One : ColorConversion.ToRgb(sun.Ambient);
        return atmosphere is null
            ? new SceneLighting(lightDirection, lightColor, ambient, Vector3.Zero, float.MaxValue, float.MaxValue)
            : new SceneLighting(lightDirection, lightColor, ambient, ColorConversion.ToRgb(atmosphere.FogColor),
                atmosphere.FogStart, atmosphere.FogEnd);
    }
}
