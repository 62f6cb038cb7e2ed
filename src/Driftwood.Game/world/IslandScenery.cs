using System.Numerics;
using Driftwood.Engine.Core;
using Driftwood.Engine.Mathematics;
using Driftwood.Engine.Physics;
using Driftwood.Engine.Rendering;
using Driftwood.Engine.Terrain;
using Driftwood.Game.Art;
using Driftwood.Game.Camp;

namespace Driftwood.Game.World;

/// <summary>Puts the island's scenery into the scene: palms, trees, rocks, bushes, the flag pole and the wreck.</summary>
public static class IslandScenery
{
    public static readonly Vector3 FlagPolePosition = new(65f, 13f, 35f);
    public static readonly Vector3 WreckPosition = new(65f, 10.3f, 16f);

    // a few shapes of each kind, shared by the pieces, keep start-up short
    private const int VARIANTS_PER_KIND = 4;
    private const int VARIANT_SEED = 4242;
    private const float BOAT_REACH = 3.6f;

    public static void Build(HeightField ground)
    {
        var layout = new IslandLayout(ground);
        var material = new Material("Scenery", Color.White);
        var root = SceneObject.Create("Scenery").Transform;
        var random = new Random(VARIANT_SEED);

        Place(root, "Palm", layout.Palms, Variants(SceneryModels.Palm, random), material, Trunk(0.3f, 4f));
        Place(root, "Tree", layout.BroadLeafTrees, Variants(SceneryModels.BroadLeafTree, random), material, Trunk(0.35f, 4f));
        Place(root, "Rock", layout.Rocks, Variants(SceneryModels.Rock, random), material, Trunk(1f, 2.4f));
        Place(root, "Bush", layout.Bushes, Variants(SceneryModels.Bush, random), material, Trunk(0.55f, 1.2f));
        var pole = Piece(root, "FlagPole", SceneryModels.FlagPole(), material, new SceneryPlacement(FlagPolePosition, 0f, 1f));
        Trunk(0.15f, 3f)(pole);
        pole.AddComponent<CampFinder>();
        var wreck = Piece(root, "Wreck", SceneryModels.Wreck(), material, new SceneryPlacement(WreckPosition, 20f, 1f));
        var hull = wreck.AddComponent<BoxCollider>();
        hull.Center = new Vector3(0f, 0.5f, 0f);
        hull.Size = new Vector3(4.6f, 1.2f, 1.7f);
        BuildBoat(wreck, material);
    }

    // the wreck is the boat from the start; its repairs show once it is mended
    private static void BuildBoat(SceneObject wreck, Material material)
    {
        var repairs = SceneObject.Create("Repairs", wreck.Transform);
        MeshRenderer.Add(repairs, CampModels.BoatRepairs(), material);
        repairs.SetActive(false);
        wreck.AddComponent<Boat>().m_RepairedObjects.Add(repairs);
        BuildingTemplates.InteractionVolume<BoatTrigger>(wreck, BOAT_REACH);
    }

    private static Mesh[] Variants(Func<Random, Mesh> model, Random random)
    {
        var variants = new Mesh[VARIANTS_PER_KIND];
        for (var i = 0; i < variants.Length; i++) variants[i] = model(random);
        return variants;
    }

    private static void Place(Transform root, string kind, IReadOnlyList<SceneryPlacement> placements, Mesh[] variants, Material material, Action<SceneObject> addObstacle)
    {
        for (var i = 0; i < placements.Count; i++)
            addObstacle(Piece(root, $"{kind} {i + 1}", variants[i % variants.Length], material, placements[i]));
    }

    /// <summary>An upright capsule standing on the piece's base: what the player walks around.</summary>
    private static Action<SceneObject> Trunk(float radius, float height) => piece =>
    {
        var trunk = piece.AddComponent<CapsuleCollider>();
        trunk.Radius = radius;
        trunk.Height = height;
        trunk.Center = new Vector3(0f, height * 0.5f, 0f);
    };

    private static SceneObject Piece(Transform root, string name, Mesh mesh, Material material, SceneryPlacement placement)
    {
        var piece = SceneObject.Create(name, root);
        piece.Transform.Position = placement.Position;
        piece.Transform.Rotation = Rotations.Yaw(placement.Yaw);
        piece.Transform.LocalScale = new Vector3(placement.Scale);
        MeshRenderer.Add(piece, mesh, material);
        return piece;
    }
}
