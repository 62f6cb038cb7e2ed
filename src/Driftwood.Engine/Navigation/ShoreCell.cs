using System.Numerics;

namespace Driftwood.Engine.Navigation;

// A cell on the water's edge: how high the ground stands above the water's top at its corners
// (00 at its min x and z, 11 at its max x and z), the walkable cell that the points of its dry
// part belong to (itself, or a walkable neighbour when its own centre is under water), and its
// waterline. The clearance is linear over each of the two triangles the terrain splits a cell
// into (along the diagonal from 00 to 11), so the waterline is a straight segment across each
// triangle it crosses (kept twice when it crosses only one), and on an edge it depends on that
// edge's two corners only: it meets the neighbouring cells' waterlines there.
internal readonly record struct ShoreCell(
    float Clearance00, float Clearance10, float Clearance01, float Clearance11, int Owner,
    Vector2 WaterlineStartA, Vector2 WaterlineEndA, Vector2 WaterlineStartB, Vector2 WaterlineEndB)
{
    public static ShoreCell Between(Vector2 min, Vector2 max, float clearance00, float clearance10, float clearance01, float clearance11, int owner)
    {
        var corner10 = new Vector2(max.X, min.Y);
        var corner01 = new Vector2(min.X, max.Y);
        var crossesA = TryCrossTriangle(min, clearance00, corner10, clearance10, max, clearance11, out var startA, out var endA);
        var crossesB = TryCrossTriangle(min, clearance00, max, clearance11, corner01, clearance01, out var startB, out var endB);
        if (!crossesA) (startA, endA) = (startB, endB);
        if (!crossesB) (startB, endB) = (startA, endA);
        return new ShoreCell(clearance00, clearance10, clearance01, clearance11, owner, startA, endA, startB, endB);
    }

    // The nearest point of the dry part of the cell's square (min to max): the square's nearest
    // point when that is dry, else a point of the waterline, since a nearest point off it would
    // have dry ground all round it within the square and so be the square's nearest point.
    public Vector2 NearestDryPoint(Vector2 min, Vector2 max, Vector2 point)
    {
        var onSquare = Vector2.Clamp(point, min, max);
        if (IsDry(min, max, onSquare)) return onSquare;
        var onA = Footprints.NearestOnSegment(point, WaterlineStartA, WaterlineEndA);
        var onB = Footprints.NearestOnSegment(point, WaterlineStartB, WaterlineEndB);
        return Vector2.DistanceSquared(onA, point) <= Vector2.DistanceSquared(onB, point) ? onA : onB;
    }

    // for a point in the square
    private bool IsDry(Vector2 min, Vector2 max, Vector2 point)
    {
        var u = (point.X - min.X) / (max.X - min.X);
        var v = (point.Y - min.Y) / (max.Y - min.Y);
        var clearance = u >= v
            ? Clearance00 + u * (Clearance10 - Clearance00) + v * (Clearance11 - Clearance10)
            : Clearance00 + v * (Clearance01 - Clearance00) + u * (Clearance11 - Clearance01);
        return clearance >= 0f;
    }

    // where the waterline enters and leaves the triangle: its dry corners (clearance ≥ 0) and wet
    // ones alternate around it at two edges, or at none
    private static bool TryCrossTriangle(Vector2 a, float clearanceA, Vector2 b, float clearanceB, Vector2 c, float clearanceC, out Vector2 start, out Vector2 end)
    {
        start = end = default;
        var crossings = 0;
        AddCrossing(a, clearanceA, b, clearanceB, ref crossings, ref start, ref end);
        AddCrossing(b, clearanceB, c, clearanceC, ref crossings, ref start, ref end);
        AddCrossing(c, clearanceC, a, clearanceA, ref crossings, ref start, ref end);
        return crossings == 2;
    }

    private static void AddCrossing(Vector2 from, float clearanceFrom, Vector2 to, float clearanceTo, ref int crossings, ref Vector2 start, ref Vector2 end)
    {
        if (clearanceFrom >= 0f == clearanceTo >= 0f) return;
        var crossing = Vector2.Lerp(from, to, clearanceFrom / (clearanceFrom - clearanceTo));
        if (crossings++ == 0) start = crossing;
        else end = crossing;
    }
}
