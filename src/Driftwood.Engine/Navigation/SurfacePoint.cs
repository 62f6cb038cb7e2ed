using System.Numerics;

namespace Driftwood.Engine.Navigation;

// A point on a surface's walkable area, with the walkable cell it belongs to and its distance
// from the point that was asked. That cell is the one it was found in (a point on a cell's edge
// belongs to that cell, not to its neighbour), or, for a point in the dry part of a shore cell
// whose centre is under water, the walkable cell that owns that part.
internal readonly record struct SurfacePoint(Vector3 Position, float Distance, int Cell);
