namespace Driftwood.Engine.Physics;

/// <summary>The engine's built-in layers (0..31) and layer masks: bit n of a mask stands for layer n.</summary>
public static class PhysicsLayers
{
    public const int DEFAULT = 0;
    public const int IGNORE_RAYCAST = 2;
    public const int WATER = 4;

    public const int EVERYTHING = ~0;

    public static int Mask(int layer) => 1 << layer;

    public static bool Includes(int layerMask, int layer) => (layerMask & (1 << layer)) != 0;
}
