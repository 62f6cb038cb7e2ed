using System.Numerics;

namespace Driftwood.Engine.Rendering;

/// <summary>
/// Picks a triangle's new colour from where it sits and which way it faces (both in the builder's
/// output space), e.g. moss on the upward faces of a rock.
/// </summary>
public delegate Color TriangleTint(Vector3 centroid, Vector3 normal, Color color);
