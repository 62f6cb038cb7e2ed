using System.Numerics;
using Driftwood.Engine.Core;
using Driftwood.Engine.Mathematics;
using Driftwood.Engine.Physics;
using Driftwood.Engine.Rendering;
using Driftwood.Engine.Templates;
using Driftwood.Engine.Terrain;
using Driftwood.Game.Art;
using Driftwood.Game.Audio;
using Driftwood.Game.Resources;

namespace Driftwood.Game.World;

// What the island gives: the resource manager with its spawners and the points laid out by hand,
// the fruit trees under the fruit manager, and two washed-up crates. Everything stands at the
// ground's height on walkable ground clear of the scenery; the spawners fill the island when
// their managers start, once the navigation mesh exists.
public static class IslandResources
{
    public const float FRUIT_RANGE = 2.5f;

    private static readonly ResourceType[] s_SpawnedTypes = [ResourceType.STONE, ResourceType.BRANCH, ResourceType.ROPE, ResourceType.MEDKIT];

    // torn sail cloth from the wreck, along the south beach and up the east beach
    public static readonly IReadOnlyList<Vector2> TissuePoints =
    [
        new(46f, 18f), new(50f, 15.5f), new(56.5f, 17f), new(61f, 19f),
        new(70f, 17f), new(74.5f, 17f), new(79.5f, 17f), new(85.5f, 18.5f),
        new(92.5f, 21f), new(101f, 29f), new(109.5f, 41.5f), new(112f, 48f),
        new(115.5f, 56f), new(115.5f, 65f), new(116f, 72f), new(114.5f, 79f),
    ];

    // a little heap on the flat just north of the camp clearing, a few steps from the start:
    // standing in it the player reaches all three, each offered in turn after a gathering
    public static readonly IReadOnlyList<(Vector2 Spot, ResourceType Type)> DriftwoodPile =
    [
        (new(63.7f, 48.4f), ResourceType.BRANCH),
        (new(66.3f, 48.4f), ResourceType.BRANCH),
        (new(65f, 49.6f), ResourceType.STONE),
    ];

    public static readonly IReadOnlyList<Vector2> AppleTrees = [new(40f, 62f), new(92f, 64f), new(78f, 70f), new(50f, 70f)];

    // on the camp's side of the island, between the camp and the beach
    public static readonly IReadOnlyList<Vector2> CoconutPalms = [new(48f, 28f), new(77f, 27f), new(86f, 37f)];

    public static readonly IReadOnlyList<(Vector2 Spot, ResourceType Type, int Value, float Yaw)> Crates =
    [
        (new(68.5f, 20.5f), ResourceType.ROPE, 3, 25f),
        (new(114f, 68.5f), ResourceType.TISSUE, 2, -40f),
    ];

    private readonly record struct Orchard(string Name, IReadOnlyList<Vector2> Spots, Func<Random, Mesh> Model, float TrunkHeight, FruitType Fruit, Template FruitTemplate);

    private static readonly Orchard[] s_Orchards =
    [
        new("Apple tree", AppleTrees, ResourceModels.AppleTree, 3f, FruitType.APPLE, GatheringPointTemplates.Apple),
        new("Coconut palm", CoconutPalms, SceneryModels.Palm, 4f, FruitType.COCONUT, GatheringPointTemplates.Coconut),
    ];

    private const float TRUNK_RADIUS = 0.3f;
    private const int TREE_SEED = 5150;

    public static void Build(HeightField ground)
    {
        BuildResources(ground);
        BuildFruitTrees(ground);
        BuildCrates(ground);
    }

    private static void BuildResources(HeightField ground)
    {
        var manager = SceneObject.Create(nameof(ResourcesManager));
        manager.AddComponent<ResourcesManager>();
        foreach (var type in s_SpawnedTypes)
        {
            var spawner = SceneObject.Create($"{type} spawner", manager.Transform).AddComponent<ResourceSpawner>();
            spawner.Type = type;
            spawner.Template = GatheringPointTemplates.Of(type);
            spawner.SpawnAutomatically = false;
            spawner.Range = EntitySpawner.MAX_RANGE;
        }
        var tissue = SceneObject.Create("Tissue", manager.Transform).Transform;
        foreach (var spot in TissuePoints) GatheringPointTemplates.Tissue.Clone(OnGround(ground, spot), Quaternion.Identity, tissue);
        var pile = SceneObject.Create("Driftwood pile", manager.Transform).Transform;
        foreach (var (spot, type) in DriftwoodPile) GatheringPointTemplates.Of(type).Clone(OnGround(ground, spot), Quaternion.Identity, pile);
    }

    private static void BuildFruitTrees(HeightField ground)
    {
        var manager = SceneObject.Create(nameof(FruitTreesManager));
        manager.AddComponent<FruitTreesManager>();
        var material = new Material("Fruit trees", Color.White);
        var random = new Random(TREE_SEED);
        foreach (var orchard in s_Orchards)
            for (var i = 0; i < orchard.Spots.Count; i++)
            {
                var tree = SceneObject.Create($"{orchard.Name} {i + 1}", manager.Transform);
                tree.Transform.Position = OnGround(ground, orchard.Spots[i]);
                tree.Transform.Rotation = Rotations.Yaw(random.Range(0f, 360f));
                MeshRenderer.Add(tree, orchard.Model(random), material);
                AddTrunk(tree, orchard.TrunkHeight);
                var spawner = tree.AddComponent<FruitSpawner>();
                spawner.Type = orchard.Fruit;
                spawner.Template = orchard.FruitTemplate;
                spawner.Range = FRUIT_RANGE;
            }
    }

    // what the player walks around
    private static void AddTrunk(SceneObject tree, float height)
    {
        var trunk = tree.AddComponent<CapsuleCollider>();
        trunk.Radius = TRUNK_RADIUS;
        trunk.Height = height;
        trunk.Center = new Vector3(0f, height * 0.5f, 0f);
    }

    private static void BuildCrates(HeightField ground)
    {
        var root = SceneObject.Create("Crates").Transform;
        var mesh = ResourceModels.Crate();
        var material = new Material("Crate", Color.White);
        foreach (var (spot, type, value, yaw) in Crates)
        {
            var crate = SceneObject.Create($"{type} crate", root);
            crate.Transform.Position = OnGround(ground, spot);
            crate.Transform.Rotation = Rotations.Yaw(yaw);
            MeshRenderer.Add(crate, mesh, material);
            var volume = crate.AddComponent<BoxCollider>();
            volume.IsTrigger = true;
            volume.Size = new Vector3(1.1f);
            volume.Center = new Vector3(0f, 0.45f, 0f);
            var collectible = crate.AddComponent<Collectible>();
            collectible.Value = value;
            collectible.ResourceType = type;
            collectible.soundName = GameSounds.PICKUP;
        }
    }

    private static Vector3 OnGround(HeightField ground, Vector2 spot) => new(spot.X, ground.SampleHeight(spot.X, spot.Y), spot.Y);
}
