using System.Numerics;

namespace Driftwood.Engine.Physics;

// The best hit of a ray cast so far; before any, Distance is the ray's reach.
internal readonly record struct NearestHit(float Distance, Vector3 Normal = default, Collider? Collider = null);
