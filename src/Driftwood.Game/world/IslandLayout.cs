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
    const int PalmCount = 25;
    const int TreeCount = 15;
    const int RockCount = 20;
    const int BushCount = 12;
    const float MinSpacing = 3f;
    const float DryGround = IslandShape.SeaLevel + 0.4f;
    const float CampClearance = 12f;
    const float StartClearance = 3f;
    const float PathHalfWidth = 2f;
    const float PathClearance = 3f;
    const float SeawardSpread = 30f; // degrees either side of straight out to sea
    const int Seed = 1807;
    const int AttemptsPerPiece = 300;
    static readonly Vector2 Start = new(65f, 44f);
    static readonly Vector2 PathFrom = new(65f, 30f);
    static readonly Vector2 PathTo = new(65f, 16f);

    readonly HeightField _ground;
    readonly Random _random = new(Seed);
    readonly List<Vector2> _taken = new();

    public IslandLayout(HeightField ground)
    {
        _ground = ground;
        Palms = Place(PalmCount, attempt => BeachSpot(attempt % PalmCount, PalmCount), _ => true, SeawardYaw, 0.9f, 1.1f);
        BroadLeafTrees = Place(TreeCount, _ => InlandSpot(42f), spot => IsGentle(spot, 0.9f) && IsInland(spot, 16f), _ => RandomYaw(), 0.85f, 1.15f);
        Rocks = Place(RockCount, _ => InlandSpot(53f), spot => IsInland(spot, 3f), _ => RandomYaw(), 0.7f, 1.05f);
        Bushes = Place(BushCount, _ => InlandSpot(48f), spot => IsGentle(spot, 0.88f) && IsInland(spot, 9f), _ => RandomYaw(), 0.8f, 1.2f);
    }

    public IReadOnlyList<SceneryPlacement> Palms { get; }
    public IReadOnlyList<SceneryPlacement> BroadLeafTrees { get; }
    public IReadOnlyList<SceneryPlacement> Rocks { get; }
    public IReadOnlyList<SceneryPlacement> Bushes { get; }

    // candidate: the spot to try on the given attempt.
    List<SceneryPlacement> Place(int count, Func<int, Vector2> candidate, Func<Vector2, bool> suits, Func<Vector2, float> yaw, float minScale, float maxScale)
    {
        var placed = new List<SceneryPlacement>(count);
        for (int attempt = 0; attempt < count * AttemptsPerPiece && placed.Count < count; attempt++)
        {
            var spot = candidate(attempt);
            if (!IsFree(spot) || !suits(spot)) continue;
            _taken.Add(spot);
            var position = new Vector3(spot.X, _ground.SampleHeight(spot.X, spot.Y), spot.Y);
            placed.Add(new SceneryPlacement(position, yaw(spot), _random.Range(minScale, maxScale)));
        }
        return placed;
    }

    bool IsFree(Vector2 spot)
    {
        if (_ground.SampleHeight(spot.X, spot.Y) < DryGround) return false;
        if (Vector2.Distance(spot, IslandShape.CampCenter) < CampClearance) return false;
        if (Vector2.Distance(spot, Start) < StartClearance) return false;
        if (DistanceToPath(spot) < PathHalfWidth + PathClearance) return false;
        foreach (var other in _taken)
            if (Vector2.DistanceSquared(spot, other) < MinSpacing * MinSpacing) return false;
        return true;
    }

    static float DistanceToPath(Vector2 spot)
    {
        var along = PathTo - PathFrom;
        float t = Math.Clamp(Vector2.Dot(spot - PathFrom, along) / along.LengthSquared(), 0f, 1f);
        return Vector2.Distance(spot, PathFrom + along * t);
    }

    // Somewhere on the beach band, a few metres inside the coastline, in one of the coast's
    // sectors; going round the sectors in turn spreads the palms all round the island.
    Vector2 BeachSpot(int sector, int sectors)
    {
        float angle = MathF.Tau * (sector + _random.NextSingle()) / sectors;
        float radius = IslandShape.CoastRadius(angle) - _random.Range(2.5f, 11f);
        return IslandShape.Center + radius * new Vector2(MathF.Cos(angle), MathF.Sin(angle));
    }

    // Uniform over a disc around the island's centre.
    Vector2 InlandSpot(float radius)
    {
        float angle = _random.Range(-MathF.PI, MathF.PI);
        float distance = radius * MathF.Sqrt(_random.NextSingle());
        return IslandShape.Center + distance * new Vector2(MathF.Cos(angle), MathF.Sin(angle));
    }

    bool IsGentle(Vector2 spot, float minUpness) => _ground.SampleNormal(spot.X, spot.Y).Y >= minUpness;

    static bool IsInland(Vector2 spot, float minCoastDistance) => IslandShape.CoastDistance(spot.X, spot.Y) >= minCoastDistance;

    // A yaw of -angle turns local +x toward the direction of that angle in the x-z plane.
    float SeawardYaw(Vector2 spot)
    {
        var outward = spot - IslandShape.Center;
        return -MathF.Atan2(outward.Y, outward.X) * Rotations.RadToDeg + _random.Range(-SeawardSpread, SeawardSpread);
    }

    float RandomYaw() => _random.Range(0f, 360f);
}
