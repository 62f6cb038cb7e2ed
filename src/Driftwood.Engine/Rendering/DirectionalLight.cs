using Driftwood.Engine.Core;

namespace Driftwood.Engine.Rendering;

/// <summary>The sun: light along its object's forward axis, plus the scene's ambient light.</summary>
public sealed class DirectionalLight : RegisteredComponent<DirectionalLight>
{
    public Color Color { get; set; } = Color.FromBytes(255, 244, 222);

    public float Intensity { get; set; } = 1f;

    public Color Ambient { get; set; } = Color.FromBytes(120, 135, 160);
}
