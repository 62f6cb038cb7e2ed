using Driftwood.Engine.Core;
using Driftwood.Engine.Rendering;

namespace Driftwood.Engine.UI;

/// <summary>A filled, optionally rounded rectangle, or a picture tinted by its colour.</summary>
public sealed class Image : Component
{
    public Color Color { get; set; } = Color.White;

    public Sprite? Sprite { get; set; }

    /// <summary>Corner radius as a fraction of the shorter side (0 square, 0.5 fully round).</summary>
    public float Roundness { get; set; }

    /// <summary>Draw only this fraction of the width, from the left (a bar's fill).</summary>
    public float FillAmount { get; set; } = 1f;
}
