using System.Numerics;
using Driftwood.Engine.Rendering;
using static Driftwood.Game.Art.ResourceModels;

namespace Driftwood.Game.Art;

// The camp buildings as low-poly meshes standing on y = 0: the bonfire's four level objects, each
// clearly bigger than the last, its flame, the tent with what each level adds, the workbench and
// the boat's repairs. The camera looks from the south (-z), so fronts face -z.
public static class CampModels
{
    public const int BONFIRE_LEVELS = 4;
    public const int TENT_LEVELS = 5;

    static readonly Color s_Stone = Color.FromBytes(150, 150, 146);
    static readonly Color s_StoneDark = Color.FromBytes(112, 112, 110);
    static readonly Color s_Log = Color.FromBytes(124, 84, 50);
    static readonly Color s_LogDark = Color.FromBytes(92, 60, 36);
    static readonly Color s_Ash = Color.FromBytes(70, 62, 58);
    static readonly Color s_Iron = Color.FromBytes(84, 86, 92);
    static readonly Color s_FlameRed = Color.FromBytes(240, 96, 32);
    static readonly Color s_FlameYellow = Color.FromBytes(255, 214, 80);
    static readonly Color s_Canvas = Color.FromBytes(212, 176, 110);
    static readonly Color s_CanvasShade = Color.FromBytes(176, 140, 84);
    static readonly Color s_CanvasGreen = Color.FromBytes(104, 140, 84);
    static readonly Color s_CanvasGreenShade = Color.FromBytes(80, 112, 66);
    static readonly Color s_Bedroll = Color.FromBytes(70, 104, 160);
    static readonly Color s_Lantern = Color.FromBytes(255, 220, 120);
    static readonly Color s_Flag = Color.FromBytes(220, 60, 52);
    static readonly Color s_Plank = Color.FromBytes(184, 140, 92);
    static readonly Color s_Tool = Color.FromBytes(170, 176, 186);
    static readonly Color s_Sail = Color.FromBytes(240, 232, 210);
    static readonly Color s_SailPatch = Color.FromBytes(214, 196, 160);

    // ring radius, stone count and log length of each bonfire level
    static readonly (float Ring, int Stones, float Log)[] s_FireSizes = [(0.45f, 7, 0.7f), (0.62f, 9, 0.95f), (0.8f, 11, 1.2f), (1f, 13, 1.4f)];

    /// <summary>Where the flames of a bonfire level stand (one in the middle, the others round it) and their height.</summary>
    public static (Vector3[] Spots, float Height) FlameSpots(int level)
    {
        var spread = s_FireSizes[level].Ring * 0.35f;
        var spots = new Vector3[2 + level];
        for (var i = 1; i < spots.Length; i++)
        {
            var angle = MathF.Tau * i / (spots.Length - 1);
            spots[i] = new Vector3(MathF.Cos(angle) * spread, 0.05f, MathF.Sin(angle) * spread);
        }
        spots[0] = new Vector3(0f, 0.05f, 0f);
        return (spots, 0.55f + 0.25f * level);
    }

    public static Mesh BonfireLevel(int level)
    {
        var builder = new MeshBuilder();
        var (ring, stones, log) = s_FireSizes[level];
        builder.AddPrism(Vector3.Zero, 0.04f, ring * 0.85f, ring * 0.8f, 8, s_Ash);
        for (var i = 0; i < stones; i++)
        {
            var angle = MathF.Tau * i / stones;
            var at = new Vector3(MathF.Cos(angle) * ring, 0.1f, MathF.Sin(angle) * ring);
            builder.AddLowPolySphere(at, 0.13f + 0.02f * level, 0, i % 2 == 0 ? s_Stone : s_StoneDark);
        }
        // logs leaning together into a cone
        var logs = 3 + level;
        for (var i = 0; i < logs; i++)
        {
            var angle = MathF.Tau * (i + 0.5f) / logs;
            var foot = new Vector3(MathF.Cos(angle), 0.05f, MathF.Sin(angle)) * log * 0.5f;
            AddRod(builder, foot, new Vector3(0f, log * 0.55f, 0f), 0.06f, 0.04f, 5, i % 2 == 0 ? s_Log : s_LogDark);
        }
        if (level >= 2) AddSpit(builder, ring);
        if (level >= 3) AddOven(builder, ring);
        return builder.Build($"bonfire level {level}");
    }

    // a flame of two tongues, its base at the origin and 1 m tall: the flicker scales it
    public static Mesh Flame()
    {
        var builder = new MeshBuilder();
        builder.AddPrism(Vector3.Zero, 0.55f, 0.16f, 0.1f, 5, s_FlameRed);
        builder.AddPrism(new Vector3(0f, 0.55f, 0f), 0.45f, 0.1f, 0f, 5, s_FlameYellow);
        return builder.Build("flame");
    }

    public static Mesh TentBase()
    {
        var builder = new MeshBuilder();
        AddCanopy(builder, 1.1f, 1.4f, 2f, s_Canvas, s_CanvasShade);
        return builder.Build("tent");
    }

    // object i shows the tent at level i + 1, so each carries what the levels below added
    public static Mesh TentLevel(int index)
    {
        var builder = new MeshBuilder();
        AddCanopy(builder, 1.35f, 1.7f, 2.4f, s_CanvasGreen, s_CanvasGreenShade);
        if (index >= 1) builder.AddBox(new Vector3(-0.6f, 0.08f, -1.45f), new Vector3(0.9f, 0.16f, 0.5f), s_Bedroll);
        if (index >= 2)
        {
            AddRod(builder, new Vector3(0.95f, 0f, -1.35f), new Vector3(0.95f, 1.3f, -1.35f), 0.04f, 0.03f, 5, s_LogDark);
            builder.AddBox(new Vector3(0.95f, 1.2f, -1.35f), new Vector3(0.2f, 0.26f, 0.2f), s_Lantern);
        }
        if (index >= 3)
        {
            builder.PushTransform(Matrix4x4.CreateTranslation(-1.6f, 0f, 0.4f));
            AddCanopy(builder, 0.9f, 1.2f, 1.6f, s_Canvas, s_CanvasShade);
            builder.PopTransform();
        }
        if (index >= 4)
        {
            AddRod(builder, new Vector3(0f, 1.6f, 1.1f), new Vector3(0f, 2.9f, 1.1f), 0.04f, 0.03f, 5, s_LogDark);
            builder.AddDoubleSidedQuad(new Vector3(0.04f, 2.3f, 1.1f), new Vector3(0.8f, 2.4f, 1.1f), new Vector3(0.8f, 2.85f, 1.1f), new Vector3(0.04f, 2.85f, 1.1f), s_Flag, s_Flag);
        }
        return builder.Build($"tent level {index + 1}");
    }

    public static Mesh Workbench()
    {
        var builder = new MeshBuilder();
        foreach (var x in new[] { -0.75f, 0.75f })
            foreach (var z in new[] { -0.35f, 0.35f })
                AddRod(builder, new Vector3(x, 0f, z), new Vector3(x, 0.8f, z), 0.08f, 0.07f, 6, s_Log);
        builder.AddBox(new Vector3(0f, 0.86f, 0f), new Vector3(1.9f, 0.14f, 0.95f), s_Plank);
        AddRod(builder, new Vector3(-0.8f, 0.87f, -0.39f), new Vector3(0.8f, 0.87f, -0.39f), 0.07f, 0.07f, 6, s_LogDark);
        // a hammer, a saw and a chopping block
        AddRod(builder, new Vector3(-0.5f, 0.96f, 0.1f), new Vector3(-0.05f, 0.96f, -0.1f), 0.03f, 0.03f, 5, s_LogDark);
        builder.AddBox(new Vector3(-0.5f, 0.99f, 0.1f), new Vector3(0.1f, 0.1f, 0.22f), s_Iron);
        builder.AddBox(new Vector3(0.4f, 0.95f, 0.1f), new Vector3(0.55f, 0.02f, 0.16f), s_Tool);
        builder.AddBox(new Vector3(0.72f, 0.97f, 0.1f), new Vector3(0.12f, 0.06f, 0.08f), s_LogDark);
        builder.AddPrism(new Vector3(1.35f, 0f, -0.1f), 0.45f, 0.28f, 0.26f, 7, s_Log);
        return builder.Build("workbench");
    }

    // the wreck patched: fresh planks over the holes, a mast with its yard and a sail
    public static Mesh BoatRepairs()
    {
        var builder = new MeshBuilder();
        builder.AddBox(new Vector3(-1.2f, 0.35f, 0.6f), new Vector3(0.7f, 0.3f, 0.05f), s_Plank);
        builder.AddBox(new Vector3(0.4f, 0.5f, 0.62f), new Vector3(0.7f, 0.25f, 0.05f), s_Plank);
        AddRod(builder, new Vector3(0.3f, 0.1f, 0f), new Vector3(0.3f, 3.6f, 0f), 0.07f, 0.05f, 6, s_Log);
        AddRod(builder, new Vector3(0.3f, 3.3f, -0.9f), new Vector3(0.3f, 3.3f, 0.9f), 0.04f, 0.04f, 5, s_LogDark);
        builder.AddDoubleSidedQuad(new Vector3(0.36f, 1.1f, -0.85f), new Vector3(0.36f, 1.1f, 0.85f), new Vector3(0.36f, 3.25f, 0.85f), new Vector3(0.36f, 3.25f, -0.85f), s_Sail, s_SailPatch);
        return builder.Build("boat repairs");
    }

    // an A-frame: two sloping sides, a back wall and an open front showing a dark inside
    static void AddCanopy(MeshBuilder builder, float halfWidth, float height, float depth, Color side, Color shade)
    {
        var front = -depth / 2f;
        var back = depth / 2f;
        Vector3 fl = new(-halfWidth, 0f, front), fr = new(halfWidth, 0f, front), ft = new(0f, height, front);
        Vector3 bl = new(-halfWidth, 0f, back), br = new(halfWidth, 0f, back), bt = new(0f, height, back);
        builder.AddDoubleSidedQuad(fl, ft, bt, bl, side, shade);
        builder.AddDoubleSidedQuad(ft, fr, br, bt, shade, side);
        builder.AddTriangle(bl, bt, br, shade);
        builder.AddTriangle(br, bt, bl, shade);
        builder.AddTriangle(new Vector3(-halfWidth * 0.5f, 0f, front + 0.02f), new Vector3(0f, height * 0.6f, front + 0.02f), new Vector3(halfWidth * 0.5f, 0f, front + 0.02f), s_Ash);
    }

    static void AddSpit(MeshBuilder builder, float ring)
    {
        foreach (var x in new[] { -ring - 0.1f, ring + 0.1f })
        {
            AddRod(builder, new Vector3(x, 0f, 0f), new Vector3(x, 1.05f, 0f), 0.05f, 0.04f, 5, s_LogDark);
            AddRod(builder, new Vector3(x, 0.85f, 0f), new Vector3(x * 0.9f, 1.1f, 0.15f), 0.03f, 0.03f, 5, s_LogDark);
        }
        AddRod(builder, new Vector3(-ring - 0.25f, 1.02f, 0f), new Vector3(ring + 0.25f, 1.02f, 0f), 0.03f, 0.03f, 5, s_Iron);
    }

    // a stone oven dome behind the fire, with its dark mouth toward the camera
    static void AddOven(MeshBuilder builder, float ring)
    {
        var at = new Vector3(0f, 0f, ring + 0.7f);
        builder.AddPrism(at, 0.5f, 0.65f, 0.62f, 8, s_StoneDark);
        builder.AddLowPolySphere(at + new Vector3(0f, 0.5f, 0f), 0.62f, 1, s_Stone);
        builder.AddBox(at + new Vector3(0f, 0.35f, -0.6f), new Vector3(0.45f, 0.4f, 0.08f), s_Ash);
        AddRod(builder, at + new Vector3(0.2f, 0.9f, 0.1f), at + new Vector3(0.2f, 1.5f, 0.1f), 0.1f, 0.09f, 6, s_StoneDark);
    }
}
