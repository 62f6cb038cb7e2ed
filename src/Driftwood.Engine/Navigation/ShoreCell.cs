using System.Numerics;

namespace Driftwood.Engine.Navigation;

// A cell on the water's edge: how high the ground stands above the water's top at its corners
// (00 at its min x and z, 11 at its max x and z), and the walkable cell that the points of its
// dry part belong to: itself, or a walkable neighbour when its own centre is under water. The
// clearance is linear over each of the two triangles the terrain splits a cell into (along the
// diagonal from 00 to 11), so the waterline runs straight across each triangle, and on an edge it
// depends on that edge's two corners only: it meets the neighbouring cells' waterlines there.
internal readonly record struct ShoreCell(float Clearance00, float Clearance10, float Clearance01, float Clearance11, int Owner)
{
    // The nearest point of the dry part of the cell's square (min to max): each triangle's dry
    // part is convex, so the point itself when it lies in one, else the nearest point of their outlines.
    public Vector2 NearestDryPoint(Vector2 min, Vector2 max, Vector2 point)
    {
        if (IsDry(min, max, point)) return point;
        var corner10 = new Vector2(max.X, min.Y);
        var corner01 = new Vector2(min.X, max.Y);
        var outline = new NearestOnOutline(point);
        outline.AddDryPart(min, Clearance00, corner10, Clearance10, max, Clearance11);
        outline.AddDryPart(min, Clearance00, max, Clearance11, corner01, Clearance01);
        return outline.Nearest;
    }

    private bool IsDry(Vector2 min, Vector2 max, Vector2 point)
    {
        if (point.X < min.X || point.X > max.X || point.Y < min.Y || point.Y > max.Y) return false;
        var u = (point.X - min.X) / (max.X - min.X);
        var v = (point.Y - min.Y) / (max.Y - min.Y);
        var clearance = u >= v
            ? Clearance00 + u * (Clearance10 - Clearance00) + v * (Clearance11 - Clearance10)
            : Clearance00 + v * (Clearance01 - Clearance00) + u * (Clearance11 - Clearance01);
        return clearance >= 0f;
    }

    // Clips triangles to their dry parts edge by edge and keeps the nearest point of the outlines
    // as they are traced, so that no polygon is ever stored.
    private struct NearestOnOutline(Vector2 point)
    {
        private readonly Vector2 m_Point = point;
        private float m_NearestSquared = float.PositiveInfinity;
        private Vector2 m_First;
        private Vector2 m_Previous;
        private bool m_Started;

        public Vector2 Nearest { get; private set; }

        public void AddDryPart(Vector2 a, float clearanceA, Vector2 b, float clearanceB, Vector2 c, float clearanceC)
        {
            // no corner above the water: at most a point or an edge, which a dry neighbour holds too
            if (clearanceA <= 0f && clearanceB <= 0f && clearanceC <= 0f) return;
            m_Started = false;
            AddEdge(a, clearanceA, b, clearanceB);
            AddEdge(b, clearanceB, c, clearanceC);
            AddEdge(c, clearanceC, a, clearanceA);
            Offer(m_Previous, m_First);
        }

        private void AddEdge(Vector2 from, float clearanceFrom, Vector2 to, float clearanceTo)
        {
            if (clearanceFrom >= 0f) AddVertex(from);
            if (clearanceFrom >= 0f != clearanceTo >= 0f) AddVertex(Vector2.Lerp(from, to, clearanceFrom / (clearanceFrom - clearanceTo)));
        }

        private void AddVertex(Vector2 vertex)
        {
            if (m_Started) Offer(m_Previous, vertex);
            else m_First = vertex;
            m_Started = true;
            m_Previous = vertex;
        }

        private void Offer(Vector2 a, Vector2 b)
        {
            var candidate = Footprints.NearestOnSegment(m_Point, a, b);
            var distanceSquared = Vector2.DistanceSquared(candidate, m_Point);
            if (distanceSquared >= m_NearestSquared) return;
            m_NearestSquared = distanceSquared;
            Nearest = candidate;
        }
    }
}
