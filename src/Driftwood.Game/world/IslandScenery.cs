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
        Place(root, "Rock", layout.Rocks, Variants(SceneryModels.Rock, random), material, Hull);
        Place(root, "Bush", layout.Bushes, Variants(SceneryModels.Bush, random), material, Hull);
        var poleModel = SceneryModels.FlagPole();
        var pole = Piece(root, "FlagPole", poleModel, material, new SceneryPlacement(FlagPolePosition, 0f, 1f));
        Trunk(0.15f, 3f)(pole, poleModel);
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

    private static void Place(Transform root, string kind, IReadOnlyList<SceneryPlacement> placements, Mesh[] variants, Material material, Action<SceneObject, Mesh> addObstacle)
    {
        for (var i = 0; i < placements.Count; i++)
        {
            var variant = variants[i % variants.Length];
            addObstacle(Piece(root, $"{kind} {i + 1}", variant, material, placements[i]), variant);
        }
    }

    /// <summary>
    /// An upright capsule standing on the piece's base, as thin as the trunk: what the player walks
    /// around, while the crown overhead is out of her reach.
    /// </summary>
    private static Action<SceneObject, Mesh> Trunk(float radius, float height) => (piece, _) =>
    {
        var trunk = piece.AddComponent<CapsuleCollider>();
        trunk.Radius = radius;
        trunk.Height = height;
        trunk.Center = new Vector3(0f, height * 0.5f, 0f);
    };

    /// <summary>
    /// An upright capsule around the whole drawn model (a rock, a bush), so that she stops at its
    /// outline rather than sinking into it: centred on the model's footprint, reaching its
    /// outermost point and standing on its base.
    /// </summary>
    private static void Hull(SceneObject piece, Mesh mesh)
    {
        var bounds = mesh.Bounds;
        var centre = new Vector2(bounds.Center.X, bounds.Center.Z);
        var radius = 0f;
        foreach (var vertex in mesh.Vertices) radius = MathF.Max(radius, Vector2.Distance(new Vector2(vertex.X, vertex.Z), centre));
        var hull = piece.AddComponent<CapsuleCollider>();
        hull.Radius = radius;
        hull.Height = MathF.Max(bounds.Max.Y, 2f * radius);
        hull.Center = new Vector3(centre.X, hull.Height * 0.5f, centre.Y);
    }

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
