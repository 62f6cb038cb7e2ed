using System.Numerics;
using Driftwood.Engine.Mathematics;
using Driftwood.Engine.Terrain;
using Driftwood.Game.Art;

namespace Driftwood.Game.World;

// Where the scenery stands: the same island on every start (a fixed seed). Each piece stands on
// dry land at the ground's drawn height, keeps the camp, the start point and the path down to
// the wreck clear, and keeps its distance from the others. Palms line the beaches and lean out
// to sea (their model leans toward local +x); trees and bushes keep to gentle ground inland.
public sealed class IslandLayout
{
    const int PALM_COUNT = 25;
    const int TREE_COUNT = 15;
    const int ROCK_COUNT = 20;
    const int BUSH_COUNT = 12;
    const float MIN_SPACING = 3f;
    const float DRY_GROUND = IslandShape.SEA_LEVEL + 0.4f;
    const float CAMP_CLEARANCE = 12f;
    const float START_CLEARANCE = 3f;
    const float PATH_HALF_WIDTH = 2f;
    const float PATH_CLEARANCE = 3f;
    const float SEAWARD_SPREAD = 30f; // degrees either side of straight out to sea
    const int SEED = 1807;
    const int ATTEMPTS_PER_PIECE = 300;
    static readonly Vector2 s_Start = new(65f, 44f);
    static readonly Vector2 s_PathFrom = new(65f, 30f);
    static readonly Vector2 s_PathTo = new(65f, 16f);

    readonly HeightField m_Ground;
    readonly Random m_Random = new(SEED);
    readonly List<Vector2> m_Taken = new();

    public IslandLayout(HeightField ground)
    {
        m_Ground = ground;
        Palms = Place(PALM_COUNT, attempt => BeachSpot(attempt % PALM_COUNT, PALM_COUNT), _ => true, SeawardYaw, 0.9f, 1.1f);
        BroadLeafTrees = Place(TREE_COUNT, _ => InlandSpot(42f), spot => IsGentle(spot, 0.9f) && IsInland(spot, 16f), _ => RandomYaw(), 0.85f, 1.15f);
        Rocks = Place(ROCK_COUNT, _ => InlandSpot(53f), spot => IsInland(spot, 3f), _ => RandomYaw(), 0.7f, 1.05f);
        Bushes = Place(BUSH_COUNT, _ => InlandSpot(48f), spot => IsGentle(spot, 0.88f) && IsInland(spot, 9f), _ => RandomYaw(), 0.8f, 1.2f);
    }

    public IReadOnlyList<SceneryPlacement> Palms { get; }
    public IReadOnlyList<SceneryPlacement> BroadLeafTrees { get; }
    public IReadOnlyList<SceneryPlacement> Rocks { get; }
    public IReadOnlyList<SceneryPlacement> Bushes { get; }

    // candidate: the spot to try on the given attempt.
    List<SceneryPlacement> Place(int count, Func<int, Vector2> candidate, Func<Vector2, bool> suits, Func<Vector2, float> yaw, float minScale, float maxScale)
    {
        var placed = new List<SceneryPlacement>(count);
        for (int attempt = 0; attempt < count * ATTEMPTS_PER_PIECE && placed.Count < count; attempt++)
        {
            var spot = candidate(attempt);
            if (!IsFree(spot) || !suits(spot)) continue;
            m_Taken.Add(spot);
            var position = new Vector3(spot.X, m_Ground.SampleHeight(spot.X, spot.Y), spot.Y);
            placed.Add(new SceneryPlacement(position, yaw(spot), m_Random.Range(minScale, maxScale)));
        }
        return placed;
    }

    bool IsFree(Vector2 spot)
    {
        if (m_Ground.SampleHeight(spot.X, spot.Y) < DRY_GROUND) return false;
        if (Vector2.Distance(spot, IslandShape.CampCenter) < CAMP_CLEARANCE) return false;
        if (Vector2.Distance(spot, s_Start) < START_CLEARANCE) return false;
        if (DistanceToPath(spot) < PATH_HALF_WIDTH + PATH_CLEARANCE) return false;
        foreach (var other in m_Taken)
            if (Vector2.DistanceSquared(spot, other) < MIN_SPACING * MIN_SPACING) return false;
        return true;
    }

    static float DistanceToPath(Vector2 spot)
    {
        var along = s_PathTo - s_PathFrom;
        float t = Math.Clamp(Vector2.Dot(spot - s_PathFrom, along) / along.LengthSquared(), 0f, 1f);
        return Vector2.Distance(spot, s_PathFrom + along * t);
    }

    // Somewhere on the beach band, a few metres inside the coastline, in one of the coast's
    // sectors; going round the sectors in turn spreads the palms all round the island.
    Vector2 BeachSpot(int sector, int sectors)
    {
        float angle = MathF.Tau * (sector + m_Random.NextSingle()) / sectors;
        float radius = IslandShape.CoastRadius(angle) - m_Random.Range(2.5f, 11f);
        return IslandShape.Center + radius * new Vector2(MathF.Cos(angle), MathF.Sin(angle));
    }

    // Uniform over a disc around the island's centre.
    Vector2 InlandSpot(float radius)
    {
        float angle = m_Random.Range(-MathF.PI, MathF.PI);
        float distance = radius * MathF.Sqrt(m_Random.NextSingle());
        return IslandShape.Center + distance * new Vector2(MathF.Cos(angle), MathF.Sin(angle));
    }

    bool IsGentle(Vector2 spot, float minUpness) => m_Ground.SampleNormal(spot.X, spot.Y).Y >= minUpness;

    static bool IsInland(Vector2 spot, float minCoastDistance) => IslandShape.CoastDistance(spot.X, spot.Y) >= minCoastDistance;

    // A yaw of -angle turns local +x toward the direction of that angle in the x-z plane.
    float SeawardYaw(Vector2 spot)
    {
        var outward = spot - IslandShape.Center;
        return -MathF.Atan2(outward.Y, outward.X) * Rotations.RAD_TO_DEG + m_Random.Range(-SEAWARD_SPREAD, SEAWARD_SPREAD);
    }

    float RandomYaw() => m_Random.Range(0f, 360f);
}
