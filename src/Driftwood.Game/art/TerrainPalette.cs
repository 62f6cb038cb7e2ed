using System.Numerics;
using Driftwood.Engine.Rendering;
using Driftwood.Game.World;

namespace Driftwood.Game.Art;

// Ground colours by height, slope and the camp. Neighbouring bands mix triangle by triangle
// instead of along a hard line, which keeps the low-poly facets visible and the edges ragged.
static class TerrainPalette
{
    static readonly Color s_SeaFloor = Color.FromBytes(206, 190, 138);
    static readonly Color s_WetSand = Color.FromBytes(224, 196, 138);
    static readonly Color s_DrySand = Color.FromBytes(247, 227, 166);
    static readonly Color[] s_Grass = [Color.FromBytes(126, 194, 78), Color.FromBytes(112, 182, 70), Color.FromBytes(140, 201, 86)];
    static readonly Color[] s_HillGrass = [Color.FromBytes(86, 156, 66), Color.FromBytes(76, 144, 62), Color.FromBytes(96, 164, 70)];
    static readonly Color[] s_Rock = [Color.FromBytes(146, 132, 116), Color.FromBytes(130, 119, 106)];
    static readonly Color[] s_Earth = [Color.FromBytes(192, 158, 110), Color.FromBytes(180, 146, 100)];

    const float WET_SAND_TOP = IslandShape.SEA_LEVEL + 0.3f;
    const float DRY_SAND_TOP = 11f;
    const float GRASS_FULL = 11.7f;
    const float HILL_GRASS_START = 14.5f;
    const float HILL_GRASS_FULL = 19f;
    const float ROCK_UPNESS = 0.8f;   // about 37°
    const float GRASS_UPNESS = 0.88f; // about 28°
    const float EARTH_RADIUS = 7f;
    const float EARTH_FADE_RADIUS = 9.5f;

    // variation: a per-triangle value in 0..1 that picks among tones and shades slightly.
    public static Color ColorAt(Vector3 centroid, float upness, float variation)
    {
        var color = BaseColor(centroid, upness, variation);
        float shade = 0.96f + 0.08f * Fraction(variation * 13.7f);
        return color * shade;
    }

    static Color BaseColor(Vector3 centroid, float upness, float variation)
    {
        float height = centroid.Y;
        if (height < IslandShape.SEA_LEVEL - 0.3f) return s_SeaFloor;
        if (height < WET_SAND_TOP) return s_WetSand;
        if (Takes(Ramp(GRASS_FULL, DRY_SAND_TOP, height), variation)) return s_DrySand;
        if (Takes(Ramp(GRASS_UPNESS, ROCK_UPNESS, upness), variation)) return Pick(s_Rock, variation);
        float campDistance = Vector2.Distance(new Vector2(centroid.X, centroid.Z), IslandShape.CampCenter);
        if (Takes(Ramp(EARTH_FADE_RADIUS, EARTH_RADIUS, campDistance), variation)) return Pick(s_Earth, variation);
        float hilliness = Ramp(HILL_GRASS_START, HILL_GRASS_FULL, height);
        return Color.Lerp(Pick(s_Grass, variation), Pick(s_HillGrass, variation), hilliness);
    }

    // Whether this triangle falls in a band that holds the given share (0..1) of the triangles here.
    static bool Takes(float share, float variation) => variation < share;

    static Color Pick(Color[] tones, float variation) =>
        tones[Math.Min((int)(Fraction(variation * 5.3f) * tones.Length), tones.Length - 1)];

    static float Ramp(float from, float to, float value) => Math.Clamp((value - from) / (to - from), 0f, 1f);

    static float Fraction(float value) => value - MathF.Floor(value);
}
