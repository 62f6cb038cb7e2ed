using System.Numerics;
using Driftwood.Engine.Rendering;

namespace Driftwood.Game.Art;

// A wrecked rowing boat lying on the sand, about 4.3 m long with its bow along +x. The planked
// hull is heeled over toward -z, so from the camera (south of it) one looks into the boat; a few
// planks have broken away, a bench has fallen in, an oar and two planks lie on the sand.
static class WreckModel
{
    const float HALF_BEAM = 0.72f;
    const float STEM_X = 2.25f;
    const float HEEL = -0.3f;
    const float BILGE_HEIGHT = 0.2f;

    static readonly float[] s_StationX = [-1.9f, -1.2f, -0.4f, 0.4f, 1.2f, 1.9f];
    static readonly float[] s_StationWidth = [0.62f, 0.9f, 1f, 0.98f, 0.78f, 0.42f];
    static readonly float[] s_StationSheer = [0.62f, 0.56f, 0.54f, 0.55f, 0.6f, 0.7f];
    static readonly float[] s_StemHeight = [0.1f, 0.3f, 0.8f];
    // Share of a station's half-beam at the keel plank's edge, the bilge and the gunwale.
    static readonly float[] s_ProfileWidth = [0.18f, 0.72f, 1f];

    static readonly int[] s_Sides = [-1, 1];
    // Missing planks as (station, strake, side); strake 0 runs keel to bilge, 1 bilge to gunwale.
    static readonly (int Station, int Strake, int Side)[] s_Holes = [(1, 0, 1), (3, 1, 1)];
    // Planks broken off part way.
    static readonly (int Station, int Strake, int Side)[] s_Stubs = [(2, 1, 1), (4, 1, -1)];

    static readonly Color s_Plank = Color.FromBytes(160, 120, 80);
    static readonly Color s_Inside = Color.FromBytes(116, 84, 58);
    static readonly Color s_Paint = Color.FromBytes(92, 146, 180);
    static readonly Color s_Keel = Color.FromBytes(104, 76, 52);
    static readonly Color s_Rail = Color.FromBytes(196, 166, 120);

    public static Mesh Build()
    {
        var builder = new MeshBuilder();
        var shade = new Random(11);
        builder.PushTransform(Matrix4x4.CreateRotationX(HEEL) * Matrix4x4.CreateTranslation(0f, 0.06f, 0f));
        AddHull(builder, shade);
        AddFittings(builder);
        builder.PopTransform();
        AddDebris(builder);
        return builder.Build("wreck");
    }

    static void AddHull(MeshBuilder builder, Random shade)
    {
        for (int station = 0; station < s_StationX.Length; station++)
        {
            AddPanel(builder, HullPoint(station, 0, -1), HullPoint(station + 1, 0, -1), HullPoint(station + 1, 0, 1), HullPoint(station, 0, 1), s_Plank, shade);
            foreach (int side in s_Sides)
            {
                for (int strake = 0; strake < 2; strake++)
                    AddStrake(builder, station, strake, side, shade);
                if (!Listed(s_Holes, (station, 1, side)))
                    AddBeam(builder, HullPoint(station, 2, side), HullPoint(station + 1, 2, side), 0.07f, s_Rail);
            }
        }
        AddTransom(builder, shade);
    }

    static void AddStrake(MeshBuilder builder, int station, int strake, int side, Random shade)
    {
        var outside = strake == 1 ? s_Paint : s_Plank;
        var lowAft = HullPoint(station, strake, side);
        var lowFore = HullPoint(station + 1, strake, side);
        var highFore = HullPoint(station + 1, strake + 1, side);
        var highAft = HullPoint(station, strake + 1, side);
        if (Listed(s_Stubs, (station, strake, side)))
        {
            // what is left of the broken plank: its aft end, snapped off at a slant
            lowFore = Vector3.Lerp(lowAft, lowFore, 0.55f);
            highFore = Vector3.Lerp(highAft, highFore, 0.2f);
        }
        else if (Listed(s_Holes, (station, strake, side))) return;
        // Aft, fore, then up faces outward on the +z side; the -z side is its mirror image.
        if (side > 0) AddPanel(builder, lowAft, lowFore, highFore, highAft, outside, shade);
        else AddPanel(builder, highAft, highFore, lowFore, lowAft, outside, shade);
    }

    // The flat stern board, facing aft (-x).
    static void AddTransom(MeshBuilder builder, Random shade)
    {
        for (int strake = 0; strake < 2; strake++)
            AddPanel(builder, HullPoint(0, strake, -1), HullPoint(0, strake, 1), HullPoint(0, strake + 1, 1), HullPoint(0, strake + 1, -1),
                strake == 1 ? s_Paint : s_Plank, shade);
    }

    // Corners counter-clockwise seen from outside the hull; the inside is bare, darker wood.
    static void AddPanel(MeshBuilder builder, Vector3 a, Vector3 b, Vector3 c, Vector3 d, Color outside, Random shade) =>
        builder.AddDoubleSidedQuad(a, b, c, d, outside * shade.Range(0.86f, 1.04f), s_Inside * shade.Range(0.86f, 1.04f));

    static void AddFittings(MeshBuilder builder)
    {
        builder.AddBox(new Vector3(0.15f, -0.04f, 0f), new Vector3(4.2f, 0.08f, 0.1f), s_Keel);
        builder.AddBox(new Vector3(STEM_X - 0.03f, 0.42f, 0f), new Vector3(0.1f, 0.84f, 0.1f), s_Keel);
        builder.AddBox(new Vector3(-0.4f, 0.36f, 0f), new Vector3(0.22f, 0.05f, 1.2f), s_Plank);
        // the forward bench came loose and fell into the bilge
        builder.PushTransform(Matrix4x4.CreateRotationX(0.5f) * Matrix4x4.CreateTranslation(0.85f, 0.14f, 0.1f));
        builder.AddBox(Vector3.Zero, new Vector3(0.2f, 0.05f, 0.9f), s_Plank * 0.92f);
        builder.PopTransform();
    }

    static void AddDebris(MeshBuilder builder)
    {
        // the oar, flat on the sand: its shaft (+y in the frame) turned to lie along the ground
        builder.PushTransform(Matrix4x4.CreateRotationZ(-MathF.PI / 2f) * Matrix4x4.CreateRotationY(0.4f) * Matrix4x4.CreateTranslation(-1.2f, 0.035f, -1.5f));
        builder.AddPrism(Vector3.Zero, 1.8f, 0.035f, 0.035f, 5, s_Plank);
        builder.AddBox(new Vector3(0f, 2.05f, 0f), new Vector3(0.03f, 0.5f, 0.16f), s_Plank);
        builder.PopTransform();
        AddLoosePlank(builder, new Vector3(1.4f, 0f, -1.4f), -0.5f, s_Paint);
        AddLoosePlank(builder, new Vector3(0.2f, 0f, 1.5f), 0.25f, s_Plank);
    }

    static void AddLoosePlank(MeshBuilder builder, Vector3 position, float yaw, Color color)
    {
        builder.PushTransform(Matrix4x4.CreateRotationZ(0.06f) * Matrix4x4.CreateRotationY(yaw) * Matrix4x4.CreateTranslation(position));
        builder.AddBox(new Vector3(0f, 0.02f, 0f), new Vector3(1.3f, 0.04f, 0.18f), color);
        builder.PopTransform();
    }

    static bool Listed((int, int, int)[] panels, (int, int, int) panel)
    {
        foreach (var listed in panels)
            if (listed == panel) return true;
        return false;
    }

    // A square beam from one point to another.
    static void AddBeam(MeshBuilder builder, Vector3 from, Vector3 to, float thickness, Color color)
    {
        var along = to - from;
        float length = along.Length();
        var direction = along / length;
        var axis = Vector3.Cross(Vector3.UnitY, direction);
        float angle = MathF.Acos(Math.Clamp(direction.Y, -1f, 1f));
        var turn = axis.LengthSquared() > 1e-8f ? Matrix4x4.CreateFromAxisAngle(Vector3.Normalize(axis), angle) : Matrix4x4.Identity;
        builder.PushTransform(turn * Matrix4x4.CreateTranslation(from));
        builder.AddPrism(Vector3.Zero, length, thickness, thickness, 4, color);
        builder.PopTransform();
    }

    // Profile point k (0 keel plank edge, 1 bilge, 2 gunwale) at a station on one side; the
    // station after the last is the stem, where both sides meet.
    static Vector3 HullPoint(int station, int k, int side)
    {
        if (station == s_StationX.Length) return new Vector3(STEM_X, s_StemHeight[k], 0f);
        float height = k switch { 0 => 0f, 1 => BILGE_HEIGHT, _ => s_StationSheer[station] };
        return new Vector3(s_StationX[station], height, side * HALF_BEAM * s_StationWidth[station] * s_ProfileWidth[k]);
    }
}
