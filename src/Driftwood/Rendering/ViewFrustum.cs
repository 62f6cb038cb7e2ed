using System.Numerics;
using Driftwood.Engine.Rendering;

namespace Driftwood.Rendering;

// The camera's view volume in world space, for skipping renderers that cannot be seen. Each mesh
// is tested by the sphere around its bounds, which is cheap and never culls what is visible.
public readonly struct ViewFrustum
{
    private readonly Vector3 position;
    private readonly Vector3 forward;
    private readonly Vector3 right;
    private readonly Vector3 up;
    private readonly float near;
    private readonly float far;
    private readonly float tanHalfHeight;
    private readonly float tanHalfWidth;
    private readonly float sideScaleHeight;
    private readonly float sideScaleWidth;

    public ViewFrustum(Camera camera, float aspect)
    {
        var transform = camera.Transform;
        position = transform.Position;
        forward = transform.Forward;
        right = transform.Right;
        up = transform.Up;
        near = camera.NearClip;
        far = camera.FarClip;
        tanHalfHeight = MathF.Tan(camera.FieldOfView * MathF.PI / 360f);
        tanHalfWidth = tanHalfHeight * aspect;
        sideScaleHeight = 1f / MathF.Sqrt(1f + tanHalfHeight * tanHalfHeight);
        sideScaleWidth = 1f / MathF.Sqrt(1f + tanHalfWidth * tanHalfWidth);
    }

    public bool CanSee(Bounds localBounds, in Matrix4x4 localToWorld)
    {
        var center = Vector3.Transform(localBounds.Center, localToWorld) - position;
        var radius = localBounds.Size.Length() * 0.5f * LargestScale(localToWorld);
        var depth = Vector3.Dot(center, forward);
        if (depth + radius < near || depth - radius > far) return false;
        // distance of the centre outside each pair of side planes, measured along their normals
        var outsideSides = (MathF.Abs(Vector3.Dot(center, right)) - depth * tanHalfWidth) * sideScaleWidth;
        var outsideTopBottom = (MathF.Abs(Vector3.Dot(center, up)) - depth * tanHalfHeight) * sideScaleHeight;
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
