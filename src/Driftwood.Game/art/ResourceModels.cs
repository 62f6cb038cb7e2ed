using System.Numerics;
using Driftwood.Engine.Rendering;

namespace Driftwood.Game.Art;

// The gathering points and the apple tree as low-poly meshes, standing on y = 0. The pieces are
// drawn about one and a half times their real size, so that they read at a glance from the
// camera 13 m up and 12 m behind the player.
public static class ResourceModels
{
    static readonly Color s_Bark = Color.FromBytes(124, 84, 50);
    static readonly Color s_BarkDark = Color.FromBytes(96, 64, 38);
    static readonly Color s_CutWood = Color.FromBytes(214, 178, 120);
    static readonly Color s_Twig = Color.FromBytes(140, 98, 60);
    static readonly Color s_TwigLeaf = Color.FromBytes(104, 178, 70);
    static readonly Color s_StoneGrey = Color.FromBytes(158, 158, 156);
    static readonly Color s_Cloth = Color.FromBytes(240, 232, 212);
    static readonly Color s_ClothShade = Color.FromBytes(218, 208, 184);
    static readonly Color s_ClothStripe = Color.FromBytes(96, 140, 196);
    static readonly Color s_RopeLight = Color.FromBytes(214, 178, 116);
    static readonly Color s_RopeDark = Color.FromBytes(184, 146, 90);
    static readonly Color s_KitWhite = Color.FromBytes(246, 246, 242);
    static readonly Color s_KitRed = Color.FromBytes(214, 40, 44);
    static readonly Color s_KitClasp = Color.FromBytes(120, 120, 126);
    static readonly Color s_CrateWood = Color.FromBytes(176, 130, 80);
    static readonly Color s_CrateSeam = Color.FromBytes(128, 90, 54);
    static readonly Color s_AppleRed = Color.FromBytes(212, 36, 40);
    static readonly Color s_AppleStem = Color.FromBytes(92, 62, 36);
    static readonly Color s_Leaf = Color.FromBytes(86, 168, 64);
    static readonly Color s_CoconutHusk = Color.FromBytes(122, 80, 46);
    static readonly Color s_CoconutEye = Color.FromBytes(58, 38, 24);
    static readonly Color s_RawFlesh = Color.FromBytes(222, 86, 96);
    static readonly Color s_RawFat = Color.FromBytes(246, 196, 196);
    static readonly Color s_CookedFlesh = Color.FromBytes(140, 78, 38);
    static readonly Color s_CookedCrust = Color.FromBytes(104, 54, 26);
    static readonly Color s_Bone = Color.FromBytes(240, 232, 214);
    static readonly Color[] s_AppleLeaves = [Color.FromBytes(64, 150, 60), Color.FromBytes(80, 166, 66), Color.FromBytes(52, 136, 58)];

    public static Mesh Branch()
    {
        var builder = new MeshBuilder();
        var butt = new Vector3(-0.72f, 0.09f, -0.08f);
        var knee = new Vector3(0.02f, 0.1f, 0.12f);
        var tip = new Vector3(0.7f, 0.07f, -0.12f);
        AddRod(builder, butt, knee, 0.085f, 0.075f, 6, s_Bark);
        AddRod(builder, knee, tip, 0.075f, 0.05f, 6, s_BarkDark);
        builder.AddLowPolySphere(knee, 0.08f, 0, s_Bark);
        AddRod(builder, butt - new Vector3(0.02f, 0f, 0f), butt, 0.086f, 0.086f, 6, s_CutWood);
        var fork = Vector3.Lerp(knee, tip, 0.4f);
        var twigEnd = fork + new Vector3(0.22f, 0.2f, 0.3f);
        AddRod(builder, fork, twigEnd, 0.035f, 0.02f, 5, s_Twig);
        builder.AddLowPolySphere(twigEnd + new Vector3(0.02f, 0.03f, 0.04f), 0.08f, 0, s_TwigLeaf);
        return builder.Build("branch");
    }

    // what a carried pile shows for branches: three short sticks tied in a bundle, the height of one pile slot
    public static Mesh BranchBundle()
    {
        const float half = 0.36f, radius = 0.065f;
        var builder = new MeshBuilder();
        Vector3[] sticks = [new(0f, radius, -radius), new(0f, radius, radius), new(0f, radius * 2.7f, 0f)];
        for (int i = 0; i < sticks.Length; i++)
        {
            var lean = new Vector3(0f, 0f, 0.02f * (i - 1));
            AddRod(builder, sticks[i] - new Vector3(half, 0f, 0f) - lean, sticks[i] + new Vector3(half, 0f, 0f) + lean, radius, radius * 0.85f, 6, i == 2 ? s_BarkDark : s_Bark);
            AddRod(builder, sticks[i] - new Vector3(half + 0.015f, 0f, 0f) - lean, sticks[i] - new Vector3(half, 0f, 0f) - lean, radius * 1.01f, radius * 1.01f, 6, s_CutWood);
        }
        builder.AddBox(new Vector3(0f, radius * 1.6f, 0f), new Vector3(0.05f, radius * 3.6f, radius * 4.3f), s_RopeDark);
        return builder.Build("branch bundle");
    }

    public static Mesh Stone()
    {
        var builder = new MeshBuilder();
        builder.PushTransform(Matrix4x4.CreateScale(0.46f, 0.34f, 0.4f) * Matrix4x4.CreateTranslation(0f, 0.26f, 0f));
        builder.AddLowPolySphere(Vector3.Zero, 1f, 1, s_StoneGrey, 0.12f, new Random(11));
        builder.PopTransform();
        var shades = new Random(12);
        builder.Tint(0, (_, normal, color) => color * (0.9f + 0.08f * normal.Y + 0.06f * shades.NextSingle()));
        return builder.Build("stone");
    }

    // a sail scrap folded twice, a corner flap hanging over the edge
    public static Mesh Tissue()
    {
        var builder = new MeshBuilder();
        builder.AddBox(new Vector3(0f, 0.04f, 0f), new Vector3(0.8f, 0.08f, 0.6f), s_ClothShade);
        builder.PushTransform(Matrix4x4.CreateRotationY(0.25f) * Matrix4x4.CreateTranslation(0.03f, 0.11f, -0.02f));
        builder.AddBox(Vector3.Zero, new Vector3(0.7f, 0.06f, 0.5f), s_Cloth);
        builder.AddBox(new Vector3(0f, 0.031f, 0.12f), new Vector3(0.7f, 0.002f, 0.08f), s_ClothStripe);
        builder.PopTransform();
        builder.AddDoubleSidedQuad(
            new Vector3(0.4f, 0.08f, -0.3f), new Vector3(0.4f, 0.08f, 0.1f),
            new Vector3(0.58f, 0.01f, -0.02f), new Vector3(0.56f, 0.01f, -0.32f), s_Cloth, s_ClothShade);
        return builder.Build("tissue");
    }

    // three turns of a coil lying flat, the loose end trailing off
    public static Mesh Rope()
    {
        const int segments = 14;
        const float tube = 0.06f;
        var builder = new MeshBuilder();
        for (int turn = 0; turn < 3; turn++)
        {
            float radius = 0.36f - turn * 0.04f;
            float height = tube + turn * tube * 1.5f;
            for (int i = 0; i < segments; i++)
            {
                var from = CirclePoint(radius, height, i, segments);
                var to = CirclePoint(radius, height, i + 1, segments);
                AddRod(builder, from, to, tube, tube, 5, (i + turn) % 2 == 0 ? s_RopeLight : s_RopeDark);
            }
        }
        var start = CirclePoint(0.36f, tube, 0, segments);
        AddRod(builder, start, start + new Vector3(0.3f, -0.01f, 0.22f), tube, tube * 0.8f, 5, s_RopeDark);
        return builder.Build("rope");
    }

    public static Mesh Medkit()
    {
        const float width = 0.62f, height = 0.36f, depth = 0.46f;
        var builder = new MeshBuilder();
        builder.AddBox(new Vector3(0f, height * 0.5f, 0f), new Vector3(width, height, depth), s_KitWhite);
        builder.AddBox(new Vector3(0f, height + 0.04f, 0f), new Vector3(0.26f, 0.05f, 0.06f), s_KitClasp);
        AddCross(builder, new Vector3(0f, height + 0.006f, 0f), Matrix4x4.Identity);
        AddCross(builder, new Vector3(0f, height * 0.5f, depth * 0.5f + 0.006f), Matrix4x4.CreateRotationX(MathF.PI / 2f));
        AddCross(builder, new Vector3(0f, height * 0.5f, -depth * 0.5f - 0.006f), Matrix4x4.CreateRotationX(MathF.PI / 2f));
        return builder.Build("medkit");
    }

    public static Mesh Apple()
    {
        var builder = new MeshBuilder();
        builder.PushTransform(Matrix4x4.CreateScale(1f, 0.9f, 1f) * Matrix4x4.CreateTranslation(0f, 0.24f, 0f));
        builder.AddLowPolySphere(Vector3.Zero, 0.27f, 1, s_AppleRed);
        builder.PopTransform();
        builder.Tint(0, (_, normal, color) => color * (0.92f + 0.12f * normal.Y));
        AddRod(builder, new Vector3(0f, 0.44f, 0f), new Vector3(0.02f, 0.56f, 0.01f), 0.025f, 0.018f, 4, s_AppleStem);
        builder.AddDoubleSidedQuad(
            new Vector3(0.02f, 0.53f, 0f), new Vector3(0.12f, 0.57f, -0.05f),
            new Vector3(0.25f, 0.56f, 0f), new Vector3(0.12f, 0.52f, 0.06f), s_Leaf, s_Leaf * 0.8f);
        return builder.Build("apple");
    }

    public static Mesh Coconut()
    {
        var builder = new MeshBuilder();
        builder.AddLowPolySphere(new Vector3(0f, 0.3f, 0f), 0.31f, 1, s_CoconutHusk, 0.08f, new Random(21));
        var shades = new Random(22);
        builder.Tint(0, (_, _, color) => color * (0.85f + 0.2f * shades.NextSingle()));
        for (int i = 0; i < 3; i++)
        {
            float angle = MathF.Tau * i / 3f;
            builder.AddLowPolySphere(new Vector3(0.08f * MathF.Cos(angle), 0.6f, 0.08f * MathF.Sin(angle)), 0.04f, 0, s_CoconutEye);
        }
        return builder.Build("coconut");
    }

    // a washed-up crate of planks, banded, broken open at a touch
    public static Mesh Crate()
    {
        const float size = 0.7f;
        var builder = new MeshBuilder();
        builder.AddBox(new Vector3(0f, size * 0.5f, 0f), new Vector3(size, size, size), s_CrateWood);
        for (int i = 0; i < 3; i++)
        {
            float y = size * (0.2f + 0.3f * i);
            builder.AddBox(new Vector3(0f, y, 0f), new Vector3(size + 0.02f, 0.05f, size + 0.02f), s_CrateSeam);
        }
        builder.AddBox(new Vector3(0f, size * 0.5f, 0f), new Vector3(0.1f, size + 0.03f, size + 0.03f), s_RopeDark);
        builder.AddBox(new Vector3(0f, size + 0.012f, 0f), new Vector3(size + 0.03f, 0.025f, 0.1f), s_RopeDark);
        return builder.Build("crate");
    }

    public static Mesh RawMeat() => Meat("raw meat", s_RawFlesh, s_RawFat);

    public static Mesh CookedMeat() => Meat("cooked meat", s_CookedFlesh, s_CookedCrust);

    // round, with apples hanging on the outside of its canopy
    public static Mesh AppleTree(Random rng)
    {
        var builder = new MeshBuilder();
        float trunkHeight = rng.Range(1.7f, 2f);
        builder.AddPrism(Vector3.Zero, trunkHeight + 0.4f, 0.24f, 0.15f, 6, s_Bark);
        var canopy = new Vector3(0f, trunkHeight + 1f, 0f);
        const float radius = 1.35f;
        int canopyStart = builder.VertexCount;
        builder.AddLowPolySphere(canopy, radius, 1, s_AppleLeaves[0], 0.1f, rng);
        for (int i = 0; i < 3; i++)
        {
            float angle = MathF.Tau * i / 3f + rng.Range(-0.4f, 0.4f);
            builder.AddLowPolySphere(canopy + new Vector3(0.75f * MathF.Cos(angle), -0.35f, 0.75f * MathF.Sin(angle)), 0.85f, 1, s_AppleLeaves[0], 0.1f, rng);
        }
        builder.Tint(canopyStart, (_, normal, _) => s_AppleLeaves[rng.Next(s_AppleLeaves.Length)] * (0.9f + 0.14f * normal.Y));
        for (int i = 0; i < 9; i++)
        {
            float angle = MathF.Tau * i / 9f + rng.Range(-0.2f, 0.2f);
            float rise = rng.Range(-0.45f, 0.55f);
            float across = MathF.Sqrt(1f - rise * rise);
            var direction = new Vector3(across * MathF.Cos(angle), rise, across * MathF.Sin(angle));
            builder.AddLowPolySphere(canopy + direction * radius * 1.12f, 0.13f, 1, s_AppleRed);
        }
        return builder.Build("apple tree");
    }

    // a haunch on the bone, the knuckle sticking out
    static Mesh Meat(string name, Color flesh, Color edge)
    {
        var builder = new MeshBuilder();
        builder.PushTransform(Matrix4x4.CreateScale(0.32f, 0.17f, 0.24f) * Matrix4x4.CreateTranslation(-0.08f, 0.17f, 0f));
        builder.AddLowPolySphere(Vector3.Zero, 1f, 1, flesh, 0.08f, new Random(31));
        builder.PopTransform();
        builder.Tint(0, (_, normal, color) => normal.Y < 0.2f ? edge : color);
        AddRod(builder, new Vector3(0.15f, 0.16f, 0f), new Vector3(0.46f, 0.12f, 0f), 0.045f, 0.04f, 6, s_Bone);
        builder.AddLowPolySphere(new Vector3(0.48f, 0.12f, 0.04f), 0.06f, 0, s_Bone);
        builder.AddLowPolySphere(new Vector3(0.48f, 0.12f, -0.04f), 0.06f, 0, s_Bone);
        return builder.Build(name);
    }

    // a flat red cross facing local +y, turned by the given rotation
    static void AddCross(MeshBuilder builder, Vector3 center, Matrix4x4 rotation)
    {
        builder.PushTransform(rotation * Matrix4x4.CreateTranslation(center));
        builder.AddBox(Vector3.Zero, new Vector3(0.3f, 0.012f, 0.09f), s_KitRed);
        builder.AddBox(Vector3.Zero, new Vector3(0.09f, 0.012f, 0.3f), s_KitRed);
        builder.PopTransform();
    }

    static Vector3 CirclePoint(float radius, float height, int index, int count)
    {
        float angle = MathF.Tau * index / count;
        return new Vector3(radius * MathF.Cos(angle), height, radius * MathF.Sin(angle));
    }

    // a prism from one point to another, its radius going from r0 to r1
    internal static void AddRod(MeshBuilder builder, Vector3 from, Vector3 to, float r0, float r1, int sides, Color color)
    {
        var along = to - from;
        float length = along.Length();
        builder.PushTransform(Matrix4x4.CreateFromQuaternion(TurnUpTo(along / length)) * Matrix4x4.CreateTranslation(from));
        builder.AddPrism(Vector3.Zero, length, r0, r1, sides, color);
        builder.PopTransform();
    }

    static Quaternion TurnUpTo(Vector3 direction)
    {
        var axis = Vector3.Cross(Vector3.UnitY, direction);
        float dot = Vector3.Dot(Vector3.UnitY, direction);
        if (axis.LengthSquared() < 1e-8f) return dot > 0f ? Quaternion.Identity : Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI);
        return Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), MathF.Acos(Math.Clamp(dot, -1f, 1f)));
    }
}
