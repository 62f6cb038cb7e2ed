using System.Numerics;
using Driftwood.Engine.Rendering;
using Driftwood.Game.World;

namespace Driftwood.Game.Art;

// Ground colours by height, slope and the camp. Bands blend into each other over a metre or so,
// and a smooth noise some metres across moves their edges and the grass's tone, so the ground
// reads as patches of meadow, not as a quilt of single triangles; the facets show by the light.
static class TerrainPalette
{
    static readonly Color s_SeaFloor = Color.FromBytes(196, 184, 140);
    static readonly Color s_WetSand = Color.FromBytes(222, 198, 142);
    static readonly Color s_DrySand = Color.FromBytes(244, 226, 168);
    static readonly Color s_Grass = Color.FromBytes(128, 192, 80);
    static readonly Color s_LushGrass = Color.FromBytes(104, 176, 68);
    static readonly Color s_HillGrass = Color.FromBytes(88, 156, 66);
    static readonly Color s_Rock = Color.FromBytes(164, 150, 128);
    static readonly Color s_Earth = Color.FromBytes(190, 156, 108);

    const float SEA_FLOOR_TOP = IslandShape.SEA_LEVEL - 0.3f;
    const float WET_SAND_TOP = IslandShape.SEA_LEVEL + 0.3f;
    const float DRY_SAND_TOP = 11f;
    const float GRASS_FULL = 11.7f;
    const float HILL_GRASS_START = 14.5f;
    const float HILL_GRASS_FULL = 19f;
    const float ROCK_UPNESS = 0.78f;  // about 39°
    const float GRASS_UPNESS = 0.88f; // about 28°
    const float EARTH_RADIUS = 5.5f;
    const float EARTH_FADE = 2f;
    const float PATCH_SIZE = 7f;      // metres across a patch of the noise
    const float DETAIL_SIZE = 2.3f;

    public static Color ColorAt(Vector3 centroid, float upness)
    {
        float patch = Noise(centroid.X / PATCH_SIZE, centroid.Z / PATCH_SIZE);
        float detail = Noise(centroid.X / DETAIL_SIZE + 31.7f, centroid.Z / DETAIL_SIZE - 12.3f);
        float edge = patch - 0.5f; // -0.5..0.5: moves band edges in and out
        float height = centroid.Y;
        if (height < SEA_FLOOR_TOP) return s_SeaFloor;
        var sand = Color.Lerp(s_WetSand, s_DrySand, Ramp(IslandShape.SEA_LEVEL, WET_SAND_TOP + 0.2f, height));
        var grass = Color.Lerp(Color.Lerp(s_Grass, s_LushGrass, patch), s_HillGrass, Ramp(HILL_GRASS_START, HILL_GRASS_FULL, height + edge * 2f));
        var ground = Color.Lerp(sand, grass, Ramp(DRY_SAND_TOP + edge * 0.5f, GRASS_FULL + edge * 0.5f, height));
        ground = Color.Lerp(ground, s_Rock, Ramp(GRASS_UPNESS, ROCK_UPNESS, upness + edge * 0.04f));
        float campDistance = Vector2.Distance(new Vector2(centroid.X, centroid.Z), IslandShape.CampCenter) + edge * 1.6f;
        ground = Color.Lerp(ground, s_Earth, 1f - Ramp(EARTH_RADIUS, EARTH_RADIUS + EARTH_FADE, campDistance));
        return ground * (0.97f + 0.06f * detail);
    }

    static float Ramp(float from, float to, float value) => Math.Clamp((value - from) / (to - from), 0f, 1f);

    // Value noise in 0..1: random values on a unit lattice, blended smoothly between them.
    static float Noise(float x, float z)
    {
        int ix = (int)MathF.Floor(x), iz = (int)MathF.Floor(z);
        float fx = Smooth(x - ix), fz = Smooth(z - iz);
        float bottom = float.Lerp(Lattice(ix, iz), Lattice(ix + 1, iz), fx);
        float top = float.Lerp(Lattice(ix, iz + 1), Lattice(ix + 1, iz + 1), fx);
        return float.Lerp(bottom, top, fz);
    }

    static float Smooth(float t) => t * t * (3f - 2f * t);

    // A stable pseudo-random 0..1 per lattice point, so the ground looks the same on every start.
    static float Lattice(int ix, int iz)
    {
        uint hash = (uint)ix * 73856093u ^ (uint)iz * 19349663u;
        hash ^= hash >> 13;
        hash *= 0x5bd1e995u;
        hash ^= hash >> 15;
        return (hash & 0xFFFFFF) / 16777216f;
    }
}
