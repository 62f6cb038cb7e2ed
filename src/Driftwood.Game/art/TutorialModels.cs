using System.Numerics;
using Driftwood.Engine.Rendering;

namespace Driftwood.Game.Art;

// The tutorial's markers: the guide arrow lying flat around the player's feet (pointing +z, a
// little out from the middle so that her body never covers it), the bouncing arrow that hangs
// over a target pointing down, and the glowing ring of a build place.
public static class TutorialModels
{
    public const float GUIDE_INNER = 0.9f;
    public const float RING_RADIUS = 1.75f;

    private static readonly Color s_Yellow = Color.FromBytes(255, 214, 64);
    private static readonly Color s_YellowDeep = Color.FromBytes(232, 160, 32);
    private static readonly Color s_Glow = Color.FromBytes(255, 236, 140);

    public static Mesh GuideArrow()
    {
        var builder = new MeshBuilder();
        const float y = 0.06f;
        const float shaft = 0.14f;
        const float head = 0.42f;
        var neck = GUIDE_INNER + 0.55f;
        var tip = neck + 0.6f;
        builder.AddDoubleSidedQuad(new(-shaft, y, GUIDE_INNER), new(shaft, y, GUIDE_INNER), new(shaft, y, neck), new(-shaft, y, neck), s_Yellow, s_Yellow);
        builder.AddTriangle(new(-head, y, neck), new(0f, y, tip), new(head, y, neck), s_Yellow);
        builder.AddTriangle(new(-head, y, neck), new(head, y, neck), new(0f, y, tip), s_Yellow);
        return builder.Build("guide arrow");
    }

    // tip at y = 0: the clone's origin is the point it shows
    public static Mesh VerticalArrow()
    {
        var builder = new MeshBuilder();
        builder.AddPrism(Vector3.Zero, 0.55f, 0f, 0.42f, 8, s_Yellow);
        builder.AddPrism(new Vector3(0f, 0.55f, 0f), 0.7f, 0.15f, 0.15f, 8, s_YellowDeep);
        return builder.Build("vertical arrow");
    }

    public static Mesh BuildPlaceRing()
    {
        var builder = new MeshBuilder();
        const int segments = 32;
        const float width = 0.22f;
        const float y = 0.05f;
        for (var i = 0; i < segments; i++)
        {
            var a = MathF.Tau * i / segments;
            var b = MathF.Tau * (i + 1) / segments;
            Vector3 At(float angle, float radius) => new(MathF.Cos(angle) * radius, y, MathF.Sin(angle) * radius);
            builder.AddDoubleSidedQuad(At(a, RING_RADIUS - width), At(a, RING_RADIUS), At(b, RING_RADIUS), At(b, RING_RADIUS - width), s_Glow, s_Glow);
        }
        return builder.Build("build place ring");
    }
}
