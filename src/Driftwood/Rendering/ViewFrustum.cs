using System.Numerics;
using Driftwood.Engine.Rendering;

namespace Driftwood.Rendering;

// The camera's view volume in world space, for skipping renderers that cannot be seen. Each mesh
// is tested by the sphere around its bounds, which is cheap and never culls what is visible. A
// shifted lens makes the volume lean: each side plane has its own slope.
public readonly struct ViewFrustum
{
    private readonly Vector3 m_Position;
    private readonly Vector3 m_Forward;
    private readonly Vector3 m_Right;
    private readonly Vector3 m_Up;
    private readonly float m_Near;
    private readonly float m_Far;
    private readonly Side m_RightSide;
    private readonly Side m_LeftSide;
    private readonly Side m_Top;
    private readonly Side m_Bottom;

    public ViewFrustum(Camera camera, float aspect)
    {
        var transform = camera.Transform;
        m_Position = transform.Position;
        m_Forward = transform.Forward;
        m_Right = transform.Right;
        m_Up = transform.Up;
        m_Near = camera.NearClip;
        m_Far = camera.FarClip;
        var tanHalfHeight = MathF.Tan(camera.FieldOfView * MathF.PI / 360f);
        var tanHalfWidth = tanHalfHeight * aspect;
        var shift = camera.LensShift;
        m_RightSide = new Side(tanHalfWidth * (1f - shift.X));
        m_LeftSide = new Side(tanHalfWidth * (1f + shift.X));
        m_Top = new Side(tanHalfHeight * (1f + shift.Y));
        m_Bottom = new Side(tanHalfHeight * (1f - shift.Y));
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
        var across = Vector3.Dot(center, m_Right);
        var up = Vector3.Dot(center, m_Up);
        return m_RightSide.Admits(across, depth, radius) && m_LeftSide.Admits(-across, depth, radius)
            && m_Top.Admits(up, depth, radius) && m_Bottom.Admits(-up, depth, radius);
    }

    private static float LargestScale(in Matrix4x4 m)
    {
        var x = new Vector3(m.M11, m.M12, m.M13).LengthSquared();
        var y = new Vector3(m.M21, m.M22, m.M23).LengthSquared();
        var z = new Vector3(m.M31, m.M32, m.M33).LengthSquared();
        return MathF.Sqrt(MathF.Max(x, MathF.Max(y, z)));
    }

    // One side plane through the eye, opening at the given slope from the view direction.
    private readonly struct Side(float slope)
    {
        private readonly float m_Slope = slope;
        private readonly float m_Scale = 1f / MathF.Sqrt(1f + slope * slope);

        // offset: the sphere centre's distance from the view axis toward this side
        public bool Admits(float offset, float depth, float radius) => (offset - depth * m_Slope) * m_Scale <= radius;
    }
}
