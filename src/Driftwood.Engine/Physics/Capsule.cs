using System.Numerics;

namespace Driftwood.Engine.Physics;

// The points within Radius of the segment from Bottom to Top (a sphere when they coincide).
internal readonly record struct Capsule(Vector3 Bottom, Vector3 Top, float Radius)
{
    public Vector3 Center => (Bottom + Top) * 0.5f;

    public static Capsule Sphere(Vector3 center, float radius) => new(center, center, radius);
}
