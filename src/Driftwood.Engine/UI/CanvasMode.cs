namespace Driftwood.Engine.UI;

public enum CanvasMode
{
    /// <summary>Drawn over the whole window, scaled from the reference resolution.</summary>
    ScreenSpace,

    /// <summary>Placed at its object in the island, facing the camera; one reference unit is one centimetre (see <see cref="WorldCanvasPlacement"/>).</summary>
    WorldSpace,
}
