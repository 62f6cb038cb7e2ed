using Driftwood.Engine.Core;

namespace Driftwood.Engine.Rendering;

/// <summary>Sky and fog: the colour everything fades to toward the horizon.</summary>
public sealed class Atmosphere : RegisteredComponent<Atmosphere>
{
    public Color SkyColor { get; set; } = Color.FromBytes(140, 205, 240);

    public Color FogColor { get; set; } = Color.FromBytes(170, 215, 235);

    /// <summary>Distance from the camera where fog begins.</summary>
    public float FogStart { get; set; } = 60f;

    /// <summary>Distance where everything has the fog colour.</summary>
    public float FogEnd { get; set; } = 260f;
}
