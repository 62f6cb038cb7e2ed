using System.Numerics;
using Driftwood.Engine.Rendering;

namespace Driftwood.Rendering;

// The camera's view volume in world space, for skipping renderers that cannot be seen. Each mesh
// is tested by the sphere around its bounds, which is cheap and never culls what is visible.
public readonly struct ViewFrustum
{
    private readonly Vector3 m_Position;
    private readonly Vector3 m_Forward;
    private readonly Vector3 m_Right;
    private readonly Vector3 m_Up;
    private readonly float m_Near;
    private readonly float m_Far;
    private readonly float m_TanHalfHeight;
    private readonly float m_TanHalfWidth;
    private readonly float m_SideScaleHeight;
    private readonly float m_SideScaleWidth;

    public ViewFrustum(Camera camera, float aspect)
    {
        var transform = camera.Transform;
        m_Position = transform.Position;
        m_Forward = transform.Forward;
        m_Right = transform.Right;
        m_Up = transform.Up;
        m_Near = camera.NearClip;
        m_Far = camera.FarClip;
        m_TanHalfHeight = MathF.Tan(camera.FieldOfView * MathF.PI / 360f);
        m_TanHalfWidth = m_TanHalfHeight * aspect;
        m_SideScaleHeight = 1f / MathF.Sqrt(1f + m_TanHalfHeight * m_TanHalfHeight);
        m_SideScaleWidth = 1f / MathF.Sqrt(1f + m_TanHalfWidth * m_TanHalfWidth);
    }

    public bool CanSee(Bounds localBounds, in Matrix4x4 localToWorld)
    {
        var (center, radius) = WorldSphere(localBounds, localToWorld);
        return CanSee(center, radius);
    }

    /// <summary>The world-space sphere around a mesh's bounds under a transform.</summary>
    public static (Vector3 Center, float Radius) WorldSphere(Bounds localBounds, in Matrix4x4 localToWorld) =>
        (Vector3.Transform(localBounds.Center, localToWorld), localBounds.Size.Length() * 0.5f * LargestScale(localToWorld));

    public bool CanSee(Vector3 worldCenter, float radius)
    {
        var center = worldCenter - m_Position;
        var depth = Vector3.Dot(center, m_Forward);
        if (depth + radius < m_Near || depth - radius > m_Far) return false;
        // distance of the centre outside each pair of side planes, measured along their normals
        var outsideSides = (MathF.Abs(Vector3.Dot(center, m_Right)) - depth * m_TanHalfWidth) * m_SideScaleWidth;
        var outsideTopBottom = (MathF.Abs(Vector3.Dot(center, m_Up)) - depth * m_TanHalfHeight) * m_SideScaleHeight;
        return outsideSides <= radius && outsideTopBottom <= radius;
    }

    private static float LargestScale(in Matrix4x4 m)
    {
        var x = new Vector3(m.M11, m.M12, m.M13).LengthSquared();
        var y = new Vector3(m.M21, m.M22, m.M23).LengthSquared();
        var z = new Vector3(m.M31, m.M32, m.M33).LengthSquared();
        return MathF.Sqrt(MathF.Max(x, MathF.Max(y, z)));
    }
}
