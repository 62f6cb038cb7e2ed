using System.Numerics;
using Driftwood.Engine.Rendering;

namespace Driftwood.Game.Art;

// The island's scenery as low-poly meshes in local space, standing on y = 0, sized for a 1.7 m
// character. Models that take a Random vary with it, so one seed gives one model.
public static class SceneryModels
{
    static readonly Color s_PalmBark = Color.FromBytes(164, 122, 80);
    static readonly Color s_PalmBarkRing = Color.FromBytes(134, 98, 66);
    static readonly Color s_PalmLeaf = Color.FromBytes(76, 166, 62);
    static readonly Color s_PalmLeafTip = Color.FromBytes(132, 200, 80);
    static readonly Color s_PalmCrown = Color.FromBytes(96, 120, 52);
    static readonly Color s_Coconut = Color.FromBytes(122, 84, 50);
    static readonly Color s_TreeBark = Color.FromBytes(120, 88, 62);
    static readonly Color[] s_Foliage = [Color.FromBytes(70, 160, 74), Color.FromBytes(90, 176, 78), Color.FromBytes(58, 144, 72)];
    static readonly Color[] s_BushLeaves = [Color.FromBytes(56, 140, 66), Color.FromBytes(70, 154, 70), Color.FromBytes(84, 164, 72)];
    static readonly Color s_Berry = Color.FromBytes(214, 64, 72);
    static readonly Color s_Stone = Color.FromBytes(150, 147, 140);
    static readonly Color s_Moss = Color.FromBytes(112, 158, 76);
    static readonly Color s_PoleWood = Color.FromBytes(140, 100, 66);
    static readonly Color s_Flag = Color.FromBytes(236, 80, 60);
    static readonly Color s_FlagBack = Color.FromBytes(200, 64, 52);
    static readonly Color s_Gold = Color.FromBytes(242, 198, 72);

    public static Mesh Palm(Random rng)
    {
        var builder = new MeshBuilder();
        var crown = AddPalmTrunk(builder, rng);
        builder.PushTransform(crown);
        builder.AddLowPolySphere(new Vector3(0f, 0.05f, 0f), 0.26f, 0, s_PalmCrown);
        for (int i = 0; i < 3; i++)
        {
            float angle = MathF.Tau * i / 3f + rng.Range(-0.3f, 0.3f);
            builder.AddLowPolySphere(new Vector3(0.2f * MathF.Cos(angle), -0.14f, 0.2f * MathF.Sin(angle)), 0.14f, 0, s_Coconut);
        }
        int fronds = rng.Next(6, 9);
        for (int i = 0; i < fronds; i++)
            AddFrond(builder, MathF.Tau * i / fronds + rng.Range(-0.25f, 0.25f), rng);
        builder.PopTransform();
        return builder.Build("palm");
    }

    public static Mesh BroadLeafTree(Random rng)
    {
        var builder = new MeshBuilder();
        float trunkHeight = rng.Range(2f, 2.5f);
        builder.AddPrism(Vector3.Zero, trunkHeight + 0.5f, 0.26f, 0.16f, 6, s_TreeBark);
        for (int i = 0; i < 2; i++)
        {
            var branch = Matrix4x4.CreateRotationZ(0.75f) * Matrix4x4.CreateRotationY(MathF.PI * i + rng.Range(-0.5f, 0.5f))
                * Matrix4x4.CreateTranslation(0f, trunkHeight * 0.7f, 0f);
            builder.PushTransform(branch);
            builder.AddPrism(Vector3.Zero, 0.9f, 0.1f, 0.05f, 5, s_TreeBark);
            builder.PopTransform();
        }
        int canopyStart = builder.VertexCount;
        builder.AddLowPolySphere(new Vector3(0f, trunkHeight + 1.1f, 0f), rng.Range(1.45f, 1.7f), 1, s_Foliage[0], 0.14f, rng);
        int sideBlobs = rng.Next(1, 3);
        for (int i = 0; i < sideBlobs; i++)
        {
            float angle = rng.Range(0f, MathF.Tau);
            float reach = rng.Range(0.9f, 1.1f);
            var center = new Vector3(reach * MathF.Cos(angle), trunkHeight + rng.Range(0.5f, 0.8f), reach * MathF.Sin(angle));
            builder.AddLowPolySphere(center, rng.Range(0.95f, 1.2f), 1, s_Foliage[0], 0.14f, rng);
        }
        builder.Tint(canopyStart, (_, normal, _) => s_Foliage[rng.Next(s_Foliage.Length)] * (0.9f + 0.15f * normal.Y));
        return builder.Build("broadleaf tree");
    }

    public static Mesh Rock(Random rng)
    {
        var builder = new MeshBuilder();
        AddBoulder(builder, new Vector3(rng.Range(1f, 1.2f), rng.Range(0.65f, 0.85f), rng.Range(0.85f, 1.05f)), Vector3.Zero, rng);
        if (rng.NextSingle() < 0.5f)
            AddBoulder(builder, new Vector3(0.45f, 0.35f, 0.4f), new Vector3(1.2f, 0f, rng.Range(-0.6f, 0.6f)), rng);
        builder.Tint(0, (_, normal, _) =>
            normal.Y > 0.75f && rng.NextSingle() < 0.55f ? s_Moss : s_Stone * rng.Range(0.88f, 1.04f));
        return builder.Build("rock");
    }

    public static Mesh Bush(Random rng)
    {
        var builder = new MeshBuilder();
        var blobs = new (Vector3 Center, float Radius)[rng.Next(3, 5)];
        for (int i = 0; i < blobs.Length; i++)
        {
            float angle = MathF.Tau * i / blobs.Length + rng.Range(-0.4f, 0.4f);
            float radius = rng.Range(0.45f, 0.65f);
            float reach = i == 0 ? 0f : 0.4f;
            blobs[i] = (new Vector3(reach * MathF.Cos(angle), radius * 0.85f, reach * MathF.Sin(angle)), radius);
            builder.AddLowPolySphere(blobs[i].Center, radius, 1, s_BushLeaves[0], 0.15f, rng);
        }
        builder.Tint(0, (_, normal, _) => s_BushLeaves[rng.Next(s_BushLeaves.Length)] * (0.9f + 0.12f * normal.Y));
        if (rng.NextSingle() < 0.35f) AddBerries(builder, blobs, rng);
        return builder.Build("bush");
    }

    public static Mesh FlagPole()
    {
        const float poleTop = 4.25f;
        var builder = new MeshBuilder();
        builder.AddPrism(Vector3.Zero, 0.25f, 0.36f, 0.28f, 7, s_Stone);
        builder.AddPrism(new Vector3(0f, 0.25f, 0f), poleTop - 0.25f, 0.07f, 0.05f, 6, s_PoleWood);
        builder.AddLowPolySphere(new Vector3(0f, poleTop + 0.06f, 0f), 0.1f, 0, s_Gold);
        // Two panels with a kink, so the flag reads as waving.
        var nearTop = new Vector3(0.05f, poleTop - 0.1f, 0f);
        var nearBottom = new Vector3(0.05f, poleTop - 0.7f, 0f);
        var bend = new Vector3(0.5f, 0f, 0.12f);
        var tip = new Vector3(1f, -0.04f, -0.02f);
        builder.AddDoubleSidedQuad(nearBottom, nearBottom + bend, nearTop + bend, nearTop, s_Flag, s_FlagBack);
        builder.AddDoubleSidedQuad(nearBottom + bend, nearBottom + tip, nearTop + tip, nearTop + bend, s_Flag, s_FlagBack);
        return builder.Build("flag pole");
    }

    public static Mesh Wreck() => WreckModel.Build();

    // A trunk of ringed segments that leans further with each one, toward +x; returns the frame at its top.
    static Matrix4x4 AddPalmTrunk(MeshBuilder builder, Random rng)
    {
        const int segments = 7;
        float segmentLength = rng.Range(5f, 6.1f) / segments;
        float lean = rng.Range(0.35f, 0.6f);
        var frame = Matrix4x4.Identity;
        for (int i = 0; i < segments; i++)
        {
            float radiusBottom = float.Lerp(0.24f, 0.14f, i / (float)segments);
            float radiusTop = float.Lerp(0.24f, 0.14f, (i + 1) / (float)segments) * 0.88f;
            builder.PushTransform(frame);
            builder.AddPrism(Vector3.Zero, segmentLength * 1.04f, radiusBottom, radiusTop, 6, i % 2 == 0 ? s_PalmBark : s_PalmBarkRing);
            builder.PopTransform();
            float bend = lean * (i + 1) / (segments * (segments + 1) / 2f);
            frame = Matrix4x4.CreateRotationZ(-bend) * Matrix4x4.CreateTranslation(0f, segmentLength, 0f) * frame;
        }
        return frame;
    }

    // A frond rises from the crown, then droops part by part; each part is a folded strip.
    static void AddFrond(MeshBuilder builder, float yaw, Random rng)
    {
        const int parts = 4;
        float partLength = rng.Range(1.9f, 2.5f) / parts;
        float maxWidth = rng.Range(0.26f, 0.34f);
        var frame = Matrix4x4.CreateRotationZ(rng.Range(0.35f, 0.6f)) * Matrix4x4.CreateRotationY(yaw);
        for (int i = 0; i < parts; i++)
        {
            float widthStart = maxWidth * MathF.Sin(MathF.PI * i / parts);
            float widthEnd = maxWidth * MathF.Sin(MathF.PI * (i + 1) / parts);
            builder.PushTransform(frame);
            AddFoldedStrip(builder, partLength, widthStart, widthEnd, Color.Lerp(s_PalmLeaf, s_PalmLeafTip, i / (float)(parts - 1)));
            builder.PopTransform();
            frame = Matrix4x4.CreateRotationZ(-rng.Range(0.3f, 0.45f)) * Matrix4x4.CreateTranslation(partLength, 0f, 0f) * frame;
        }
    }

    // Along +x, with its edges hanging below the midrib.
    static void AddFoldedStrip(MeshBuilder builder, float length, float widthStart, float widthEnd, Color color)
    {
        const float fold = 0.25f;
        var ribStart = Vector3.Zero;
        var ribEnd = new Vector3(length, 0f, 0f);
        var leftStart = new Vector3(0f, -fold * widthStart, -widthStart);
        var leftEnd = new Vector3(length, -fold * widthEnd, -widthEnd);
        var rightStart = new Vector3(0f, -fold * widthStart, widthStart);
        var rightEnd = new Vector3(length, -fold * widthEnd, widthEnd);
        var underside = color * 0.8f;
        builder.AddDoubleSidedQuad(leftStart, ribStart, ribEnd, leftEnd, color, underside);
        builder.AddDoubleSidedQuad(ribStart, rightStart, rightEnd, ribEnd, color, underside);
    }

    // A jittered, squashed icosphere sunk a little into the ground, so it sits on slopes too.
    static void AddBoulder(MeshBuilder builder, Vector3 size, Vector3 baseCenter, Random rng)
    {
        builder.PushTransform(Matrix4x4.CreateScale(size) * Matrix4x4.CreateTranslation(baseCenter + new Vector3(0f, size.Y * 0.7f, 0f)));
        builder.AddLowPolySphere(Vector3.Zero, 1f, 1, s_Stone, 0.2f, rng);
        builder.PopTransform();
    }

    // On the upper half of the blobs' surfaces, standing out a little so the jitter cannot hide them.
    static void AddBerries(MeshBuilder builder, (Vector3 Center, float Radius)[] blobs, Random rng)
    {
        for (int i = 0; i < 5; i++)
        {
            var (center, radius) = blobs[rng.Next(blobs.Length)];
            float angle = rng.Range(0f, MathF.Tau), rise = rng.Range(0.1f, 0.8f);
            var direction = new Vector3(MathF.Cos(angle) * MathF.Sqrt(1f - rise * rise), rise, MathF.Sin(angle) * MathF.Sqrt(1f - rise * rise));
            builder.AddLowPolySphere(center + direction * radius * 1.1f, 0.07f, 0, s_Berry);
        }
    }
}
