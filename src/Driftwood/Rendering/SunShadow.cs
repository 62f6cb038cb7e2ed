using System.Numerics;
using Raylib_cs;

namespace Driftwood.Rendering;

// The sun's shadow depths of one frame as the world shader reads them: the matrix from world to
// the depth texture's clip space (row vectors, as the engine's) and the texture. Off, nothing is
// in shadow.
public readonly record struct SunShadow(bool IsOn, Matrix4x4 WorldToLight, Texture2D Depths)
{
    public static SunShadow Off => new(false, Matrix4x4.Identity, default);
}
