using System.Numerics;
using Driftwood.Engine.Rendering;
using Driftwood.Engine.Terrain;
using Driftwood.Game.World;

namespace Driftwood.Game.Art;

// Grass tufts and flowers on the meadows, pebbles on the beaches and at the camp's trodden edge:
// one spot tried in every cell of a fine grid, moved within the cell, kept where the ground suits
// it. The copies are grouped by model and by square of the island, so that a square out of view
// costs nothing.
public static class GroundDecoration
{
    public const float CELL = 1.25f;
    public const float PATCH_SIZE = 16f;
    const int SEED = 5113;
    const float GRASS_FROM = 11.8f;
    const float SAND_TO = 11.1f;
    const float FLAT_UPNESS = 0.9f;
    const float CAMP_EARTH = 6.5f;
    const float CAMP_EDGE = 8.5f;

    static readonly Mesh[] s_Tufts =
    [
        DecorationModels.GrassTuft(Color.FromBytes(86, 150, 52), "grass tuft"),
        DecorationModels.GrassTuft(Color.FromBytes(164, 206, 86), "light grass tuft"),
    ];
    static readonly Mesh[] s_Flowers =
    [
        DecorationModels.Flower(Color.FromBytes(246, 246, 236), "white flower"),
        DecorationModels.Flower(Color.FromBytes(236, 120, 160), "pink flower"),
        DecorationModels.Flower(Color.FromBytes(250, 204, 64), "yellow flower"),
    ];
    static readonly Mesh s_Pebble = DecorationModels.Pebble(Color.FromBytes(170, 162, 150), "pebble");

    public static IReadOnlyList<DecorationPatch> Build(HeightField ground)
    {
        var random = new Random(SEED);
        var patches = new Dictionary<(Mesh, int, int), List<Matrix4x4>>();
        var bounds = ground.Bounds;
        for (float z = bounds.Min.Z; z < bounds.Max.Z; z += CELL)
            for (float x = bounds.Min.X; x < bounds.Max.X; x += CELL)
            {
                var spot = new Vector2(x + random.NextSingle() * CELL, z + random.NextSingle() * CELL);
                float roll = random.NextSingle(), pick = random.NextSingle();
                float yaw = random.Range(0f, MathF.Tau), scale = random.Range(0.9f, 1.5f);
                if (!ground.Contains(spot.X, spot.Y) || ModelFor(ground, spot, roll, pick) is not { } model) continue;
                var position = new Vector3(spot.X, ground.SampleHeight(spot.X, spot.Y), spot.Y);
                var key = (model, (int)MathF.Floor(spot.X / PATCH_SIZE), (int)MathF.Floor(spot.Y / PATCH_SIZE));
                if (!patches.TryGetValue(key, out var list)) patches[key] = list = [];
                list.Add(Matrix4x4.CreateScale(scale) * Matrix4x4.CreateRotationY(yaw) * Matrix4x4.CreateTranslation(position));
            }
        return [.. patches.Select(entry => new DecorationPatch(entry.Key.Item1, [.. entry.Value]))];
    }

    // roll: whether something grows here at all; pick: which of the suitable models
    static Mesh? ModelFor(HeightField ground, Vector2 spot, float roll, float pick)
    {
        float height = ground.SampleHeight(spot.X, spot.Y);
        float camp = Vector2.Distance(spot, IslandShape.CampCenter);
        bool flat = ground.SampleNormal(spot.X, spot.Y).Y > FLAT_UPNESS;
        if (height < IslandShape.SEA_LEVEL + 0.3f || !flat) return null;
        if (camp < CAMP_EARTH) return null;
        if (camp < CAMP_EDGE) return roll < 0.12f ? s_Pebble : null;
        if (height < SAND_TO) return roll < 0.05f ? s_Pebble : null;
        if (height < GRASS_FROM) return null;
        if (roll < 0.05f) return s_Flowers[(int)(pick * s_Flowers.Length) % s_Flowers.Length];
        if (roll < 0.07f) return s_Pebble;
        return roll < 0.5f ? s_Tufts[(int)(pick * s_Tufts.Length) % s_Tufts.Length] : null;
    }
}
