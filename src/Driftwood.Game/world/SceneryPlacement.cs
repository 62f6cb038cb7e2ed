using System.Numerics;
using Driftwood.Engine.Mathematics;

namespace Driftwood.Game.World;

// One piece of scenery on the ground: Yaw in degrees about +y (the engine's convention, as
// Rotations.Yaw), Scale uniform on the model.
public readonly record struct SceneryPlacement(Vector3 Position, float Yaw, float Scale)
{
    public Matrix4x4 ToMatrix() =>
        Matrix4x4.CreateScale(Scale) * Matrix4x4.CreateFromQuaternion(Rotations.Yaw(Yaw)) * Matrix4x4.CreateTranslation(Position);
}
