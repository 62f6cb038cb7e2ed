using System.Numerics;
using Driftwood.Engine.Rendering;

namespace Driftwood.Game.Art;

// The small things on the ground, each a handful of flat-shaded triangles standing on y = 0:
// tufts of grass (two tones), flowers (three colours) and a pebble.
public static class DecorationModels
{
    static readonly Color s_Stem = Color.FromBytes(96, 160, 62);

    public static Mesh GrassTuft(Color tone, string name)
    {
        var builder = new MeshBuilder(12);
        var back = tone * 0.85f;
        // three blades fanned about the middle, each a thin double-sided triangle leaning out
        for (int i = 0; i < 3; i++)
        {
            float angle = MathF.Tau * i / 3f + 0.4f;
            var side = new Vector3(MathF.Cos(angle), 0f, MathF.Sin(angle));
            var across = new Vector3(-side.Z, 0f, side.X) * 0.05f;
            var tip = side * 0.12f + new Vector3(0f, 0.32f + 0.06f * i, 0f);
            builder.AddTriangle(-across, tip, across, tone);
            builder.AddTriangle(across, tip, -across, back);
        }
        return builder.Build(name);
    }

    public static Mesh Flower(Color petals, string name)
    {
        var builder = new MeshBuilder(24);
        builder.AddPrism(Vector3.Zero, 0.26f, 0.018f, 0.012f, 3, s_Stem);
        builder.AddPrism(new Vector3(0f, 0.24f, 0f), 0.05f, 0.07f, 0.03f, 5, petals);
        builder.AddPrism(new Vector3(0f, 0.28f, 0f), 0.02f, 0.025f, 0.012f, 5, Color.FromBytes(250, 214, 80));
        return builder.Build(name);
    }

    public static Mesh Pebble(Color tone, string name)
    {
        var builder = new MeshBuilder(24);
        builder.PushTransform(Matrix4x4.CreateScale(1f, 0.55f, 0.8f));
        builder.AddLowPolySphere(new Vector3(0f, 0.04f, 0f), 0.09f, 0, tone);
        builder.PopTransform();
        return builder.Build(name);
    }
}
