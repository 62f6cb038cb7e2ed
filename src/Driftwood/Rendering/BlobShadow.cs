using System.Numerics;
using Driftwood.Engine.Rendering;
using Color = Driftwood.Engine.Rendering.Color;

namespace Driftwood.Rendering;

// The soft dark patch on the ground under a small object, where the shadow map would cost more
// than it shows: three rings, darkest in the middle, one metre across at scale 1.
public static class BlobShadow
{
    public static readonly Material Look = new("Blob shadow", Color.Black, Shading.Unlit);

    private const int SIDES = 12;
    private static readonly (float Radius, float Alpha)[] s_Rings = [(0.45f, 0.34f), (0.75f, 0.22f), (1f, 0.09f)];

    public static Mesh Build()
    {
        var builder = new MeshBuilder(SIDES * (2 * s_Rings.Length - 1));
        var inner = 0f;
        foreach (var (radius, alpha) in s_Rings)
        {
            var color = new Color(1f, 1f, 1f, alpha);
            for (var i = 0; i < SIDES; i++)
            {
                var (a, b) = (Corner(i), Corner(i + 1));
                if (inner == 0f) builder.AddTriangle(Vector3.Zero, b * radius, a * radius, color);
                else builder.AddQuad(a * inner, a * radius, b * radius, b * inner, color);
            }
            inner = radius;
        }
        return builder.Build("blob shadow");
    }

    public static Matrix4x4 Under(Vector3 center, float radius, float groundHeight) =>
        Matrix4x4.CreateScale(radius, 1f, radius) * Matrix4x4.CreateTranslation(center.X, groundHeight + 0.03f, center.Z);

    private static Vector3 Corner(int index)
    {
        var angle = MathF.Tau * index / SIDES;
        return new Vector3(MathF.Cos(angle), 0f, MathF.Sin(angle));
    }
}
