using System.Numerics;
using Driftwood.Engine.Terrain;

namespace Driftwood.Engine.Physics;

// The cells and triangles of a height field, split as HeightField.SampleHeight splits them.
internal static class GroundCells
{
    public static bool Overlapping(HeightField ground, Vector3 min, Vector3 max, out CellRange cells)
    {
        var bounds = ground.Bounds;
        cells = default;
        if (max.X < bounds.Min.X || min.X > bounds.Max.X || max.Z < bounds.Min.Z || min.Z > bounds.Max.Z || min.Y > bounds.Max.Y)
            return false;
        cells = new CellRange(Column(ground, min.X), Row(ground, min.Z), Column(ground, max.X), Row(ground, max.Z));
        return true;
    }

    public static int Column(HeightField ground, float x) => Cell(x, ground.Origin.X, ground.CellSize, ground.SamplesX);

    public static int Row(HeightField ground, float z) => Cell(z, ground.Origin.Y, ground.CellSize, ground.SamplesZ);

    // half 0 holds the cell's (+x, z) corner, half 1 its (x, +z) corner
    public static void Triangle(HeightField ground, int ix, int iz, int half, out Vector3 a, out Vector3 b, out Vector3 c)
    {
        a = ground.PointAt(ix, iz);
        b = half == 0 ? ground.PointAt(ix + 1, iz) : ground.PointAt(ix + 1, iz + 1);
        c = half == 0 ? ground.PointAt(ix + 1, iz + 1) : ground.PointAt(ix, iz + 1);
    }

    public static Vector3 UpwardNormal(Vector3 a, Vector3 b, Vector3 c)
    {
        var normal = Vector3.Cross(b - a, c - a);
        return Vector3.Normalize(normal.Y < 0f ? -normal : normal);
    }

    private static int Cell(float coordinate, float origin, float cellSize, int samples)
    {
        var cell = MathF.Floor((coordinate - origin) / cellSize);
        return (int)Math.Clamp(cell, 0f, samples - 2);
    }
}
