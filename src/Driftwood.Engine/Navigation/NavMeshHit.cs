using System.Numerics;

namespace Driftwood.Engine.Navigation;

/// <summary>The answer of a surface query: the point found, its distance from the query point and the area there.</summary>
public readonly record struct NavMeshHit(Vector3 Position, float Distance, int Area, bool Hit);
