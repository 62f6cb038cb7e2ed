namespace Driftwood.CommandLine;

/// <summary>
/// How much the 3D pass draws: low leaves out the sun's shadow map, the ground's decoration and
/// the window's multisampling.
/// </summary>
public enum RenderQuality
{
    High,
    Low,
}
