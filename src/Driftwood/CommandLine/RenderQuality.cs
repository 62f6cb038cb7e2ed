namespace Driftwood.CommandLine;

/// <summary>How much the 3D pass draws: low leaves out the sun's shadow map and the ground's decoration.</summary>
public enum RenderQuality
{
    High,
    Low,
}
