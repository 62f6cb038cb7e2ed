namespace Driftwood.Engine.Navigation;

// A collider on the water layer as the build sees it: ground at or below Top inside the
// rectangle is under water.
internal readonly record struct WaterVolume(float MinX, float MinZ, float MaxX, float MaxZ, float Top)
{
    public bool Covers(float x, float z) => x >= MinX && x <= MaxX && z >= MinZ && z <= MaxZ;
}
