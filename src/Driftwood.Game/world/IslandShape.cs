using System.Numerics;
using System.Runtime.CompilerServices;
using Driftwood.Engine.Terrain;

namespace Driftwood.Game.World;

// The island's ground as designed: a height for every (x, z), deterministic, no seed. The coast
// profile is written against the distance inland from an irregular coastline, so beaches keep
// the same gentle width all round; inland relief and the hills fade in behind the beach, and the
// camp clearing is flattened last.
public static class IslandShape
{
    public const float SEA_LEVEL = 10f;
    public const float CAMP_HEIGHT = 13f;
    public const float CAMP_RADIUS = 9f;
    public static readonly Vector2 Center = new(65f, 65f);
    public static readonly Vector2 CampCenter = new(65f, 38f);

    public const float FIELD_MIN = -15f;
    public const int FIELD_SAMPLES = 161;
    public const float FIELD_CELL_SIZE = 1f;

    const float MEAN_COAST_RADIUS = 55.1f;
    const float CAMP_BLEND_WIDTH = 6f;
    const float RELIEF_START = 7f;
    const float RELIEF_FULL = 20f;

    // Height by distance inland from the coast (negative out at sea): the sea floor levels out
    // near y 5, the beach climbs from the waterline at about 1 in 12 (so the wreck at the south
    // beach lies near y 10.3) and the grassland settles at y 13. Keys: distance, height, slope.
    static readonly (float Distance, float Height, float Slope)[] s_CoastProfile =
    [
        (-24f, 5f, 0f),
        (-10f, 7.6f, 0.3f),
        (-3f, 9.62f, 0.14f),
        (0f, 10f, 0.08f),
        (6f, 10.55f, 0.16f),
        (18f, 13f, 0f),
    ];

    // Gentle hills in the north and north-east, one steeper knoll among them: x, z, height, spread.
    static readonly (float X, float Z, float Height, float Spread)[] s_Hills =
    [
        (60f, 91f, 6f, 8.5f),
        (81f, 87f, 5.2f, 7.5f),
        (70f, 98f, 3.2f, 6f),
        (89f, 94f, 2.6f, 2.6f),
    ];

    // Radius of the coastline at an angle around the centre (atan2 of dz, dx); low-frequency
    // waves give coves and headlands, phased so the south beach is a smooth bay.
    public static float CoastRadius(float angle) =>
        MEAN_COAST_RADIUS
        + 0.9f * MathF.Sin(2f * angle)
        + 1.5f * MathF.Sin(3f * angle + MathF.PI)
        + 0.7f * MathF.Sin(4f * angle)
        + 0.7f * MathF.Sin(5f * angle)
        + 0.3f * MathF.Sin(8f * angle - MathF.PI / 2f);

    // Positive inland, negative out at sea, measured along the ray from the centre.
    public static float CoastDistance(float x, float z)
    {
        float dx = x - Center.X, dz = z - Center.Y;
        return CoastRadius(MathF.Atan2(dz, dx)) - MathF.Sqrt(dx * dx + dz * dz);
    }

    public static float HeightAt(float x, float z)
    {
        float natural = NaturalHeight(x, z);
        float campDistance = Vector2.Distance(new Vector2(x, z), CampCenter);
        float blend = SmoothStep(CAMP_RADIUS, CAMP_RADIUS + CAMP_BLEND_WIDTH, campDistance);
        return CAMP_HEIGHT + (natural - CAMP_HEIGHT) * blend;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)] // runs at start-up, before tiering would optimise it
    public static HeightField BuildHeightField()
    {
        var heights = new float[FIELD_SAMPLES * FIELD_SAMPLES];
        for (int iz = 0; iz < FIELD_SAMPLES; iz++)
            for (int ix = 0; ix < FIELD_SAMPLES; ix++)
                heights[iz * FIELD_SAMPLES + ix] = HeightAt(FIELD_MIN + ix * FIELD_CELL_SIZE, FIELD_MIN + iz * FIELD_CELL_SIZE);
        return new HeightField(new Vector2(FIELD_MIN, FIELD_MIN), FIELD_CELL_SIZE, FIELD_SAMPLES, FIELD_SAMPLES, heights);
    }

    static float NaturalHeight(float x, float z)
    {
        float inland = CoastDistance(x, z);
        float reliefWeight = SmoothStep(RELIEF_START, RELIEF_FULL, inland);
        if (reliefWeight == 0f) return ProfileHeight(inland); // most of the field: sea and beach
        return ProfileHeight(inland) + (Undulation(x, z) + HillHeight(x, z)) * reliefWeight;
    }

    // Soft rolls of about half a metre across the grassland.
    static float Undulation(float x, float z) =>
        0.45f * MathF.Sin(0.13f * x + 0.6f) * MathF.Cos(0.11f * z + 1.9f)
        + 0.3f * MathF.Sin(0.07f * (x - z) + 2.3f)
        + 0.15f * MathF.Sin(0.23f * x + 0.17f * z + 4.1f);

    static float HillHeight(float x, float z)
    {
        float height = 0f;
        foreach (var hill in s_Hills)
        {
            float dx = x - hill.X, dz = z - hill.Z;
            height += hill.Height * MathF.Exp(-(dx * dx + dz * dz) / (2f * hill.Spread * hill.Spread));
        }
        return height;
    }

    // Cubic Hermite through the profile keys, flat beyond the ends.
    static float ProfileHeight(float inland)
    {
        if (inland <= s_CoastProfile[0].Distance) return s_CoastProfile[0].Height;
        for (int i = 1; i < s_CoastProfile.Length; i++)
        {
            var (d1, h1, s1) = s_CoastProfile[i];
            if (inland > d1) continue;
            var (d0, h0, s0) = s_CoastProfile[i - 1];
            float span = d1 - d0, t = (inland - d0) / span;
            float t2 = t * t, t3 = t2 * t;
            return (2f * t3 - 3f * t2 + 1f) * h0 + (t3 - 2f * t2 + t) * span * s0
                 + (-2f * t3 + 3f * t2) * h1 + (t3 - t2) * span * s1;
        }
        return s_CoastProfile[^1].Height;
    }

    static float SmoothStep(float edge0, float edge1, float value)
    {
        float t = Math.Clamp((value - edge0) / (edge1 - edge0), 0f, 1f);
        return t * t * (3f - 2f * t);
    }
}
