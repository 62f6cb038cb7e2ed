namespace Driftwood.Engine.UI;

public enum CanvasMode
{
    /// <summary>Drawn over the whole window, scaled from the reference resolution.</summary>
    ScreenSpace,

    /// <summary>Placed in the island like any object; one reference unit is one centimetre.</summary>
    WorldSpace,
}
