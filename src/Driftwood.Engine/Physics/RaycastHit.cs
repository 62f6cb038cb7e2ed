using System.Numerics;
using Driftwood.Engine.Core;

namespace Driftwood.Engine.Physics;

/// <summary>Where a ray cast hit: filled only when the cast returned true.</summary>
public readonly struct RaycastHit
{
    private readonly Collider? m_Collider;

    internal RaycastHit(Vector3 point, Vector3 normal, float distance, Collider collider)
    {
        Point = point;
        Normal = normal;
        Distance = distance;
        m_Collider = collider;
    }

    public Vector3 Point { get; }

    /// <summary>The unit normal of the surface at the point, facing out of the collider.</summary>
    public Vector3 Normal { get; }

    /// <summary>From the ray's origin to the point, in world units.</summary>
    public float Distance { get; }

    public Collider Collider => m_Collider ?? throw new InvalidOperationException("The ray cast hit nothing.");

    public SceneObject SceneObject => Collider.SceneObject;
}
