namespace Driftwood.Engine.Animation;

/// <summary>How a curve moves into a key from the key before it.</summary>
public enum Interpolation
{
    Linear,

    /// <summary>Eases out of the previous key and into this one (3t² − 2t³).</summary>
    SmoothStep,
}
