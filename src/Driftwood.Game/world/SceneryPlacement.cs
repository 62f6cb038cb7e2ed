using System.Numerics;

namespace Driftwood.Game.World;

// One piece of scenery on the ground: Yaw in radians about +y (as Matrix4x4.CreateRotationY),
// Scale uniform on the model.
public readonly record struct SceneryPlacement(Vector3 Position, float Yaw, float Scale)
{
    public Matrix4x4 ToMatrix() =>
        Matrix4x4.CreateScale(Scale) * Matrix4x4.CreateRotationY(Yaw) * Matrix4x4.CreateTranslation(Position);
}
