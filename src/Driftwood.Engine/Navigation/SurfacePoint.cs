using System.Numerics;

namespace Driftwood.Engine.Navigation;

// A point on a surface's walkable cells, with the cell it was found in (a point on a cell's edge
// belongs to that cell, not to its neighbour) and its distance from the point that was asked.
internal readonly record struct SurfacePoint(Vector3 Position, float Distance, int Cell);
