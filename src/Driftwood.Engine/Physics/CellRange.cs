namespace Driftwood.Engine.Physics;

// A rectangle of grid cells in x-z, both ends included.
internal readonly record struct CellRange(int MinX, int MinZ, int MaxX, int MaxZ)
{
    public long Count => (long)(MaxX - MinX + 1) * (MaxZ - MinZ + 1);
}
