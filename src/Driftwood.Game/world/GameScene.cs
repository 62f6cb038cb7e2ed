using System.Numerics;
using Driftwood.Engine.Core;
using Driftwood.Engine.Mathematics;
using Driftwood.Engine.Navigation;
using Driftwood.Engine.Physics;
using Driftwood.Engine.Rendering;
using Driftwood.Engine.Scenes;
using Driftwood.Engine.Terrain;
using Driftwood.Game.Art;
using Driftwood.Game.Player;
using Driftwood.Game.Resources;
using Driftwood.Game.Shell;
using Driftwood.Game.UI.Layout;

namespace Driftwood.Game.World;

/// <summary>The island: ground, sea, scenery, light, the player and the game's managers.</summary>
public static class GameScene
{
    public const int BUILD_INDEX = (int)GameSceneType.GAME;
    public const string NAME = "GameScene";

    public static readonly Vector3 PlayerStart = new(65f, 13f, 44f);

    public const float WALKABLE_SLOPE_LIMIT = 40f;
    private const float SEA_COLLIDER_DEPTH = 2f;

    // ambient plus sun stays near 1 so the palette's colours show as designed
    private const float SUN_INTENSITY = 0.72f;
    private static readonly Color s_Ambient = Color.FromBytes(108, 118, 138);

    public static SceneDefinition Definition { get; } = new(BUILD_INDEX, NAME, Build);

    private static void Build(Scene scene)
    {
        BuildManagers();
        BuildEnvironment();
        var ground = IslandShape.BuildHeightField();
        var surface = BuildGround(ground);
        IslandScenery.Build(ground);
        BuildDecoration(ground);
        IslandResources.Build(ground);
        TutorialLayout.BuildMarkers();
        CampLayout.Build();
        IslandCreatures.Build();
        BuildSea();
        PlayerTemplate.Build(PlayerStart);
        GameInterface.Build();
        TutorialLayout.Build();
        CursorLayout.Build();
        // created last, so that the first build in its creation hook sees the whole island
        SceneObject.Create(nameof(WorldManager)).AddComponent<WorldManager>().navMeshSurfaces.Add(surface);
    }

    private static void BuildEnvironment()
    {
        var sun = SceneObject.Create("Sun");
        sun.Transform.Rotation = Rotations.FromEuler(new Vector3(50f, 35f, 0f));
        var light = sun.AddComponent<DirectionalLight>();
        light.Intensity = SUN_INTENSITY;
        light.Ambient = s_Ambient;
        SceneObject.Create("Atmosphere").AddComponent<Atmosphere>();
    }

    private static void BuildManagers()
    {
        SceneObject.Create(nameof(GameManager)).AddComponent<GameManager>();
        SceneObject.Create(nameof(InventoryManager)).AddComponent<InventoryManager>();
        SceneObject.Create(nameof(StackablesManager)).AddComponent<StackablesManager>();
        SceneObject.Create(nameof(PickupPops)).AddComponent<PickupPops>();
        SceneObject.Create(nameof(PlayerDeathManager)).AddComponent<PlayerDeathManager>();
        SceneObject.Create(nameof(PlayTimeCounter)).AddComponent<PlayTimeCounter>();
        Audio.GameAudio.Build();
        Audio.GameAmbience.Build(IslandShape.Center);
    }

    private static NavMeshSurface BuildGround(HeightField ground)
    {
        var island = SceneObject.Create("Island");
        island.AddComponent<TerrainCollider>().HeightField = ground;
        var material = new Material("Ground", Color.White);
        foreach (var chunk in TerrainMesh.Build(ground))
            MeshRenderer.Add(SceneObject.Create(chunk.Name, island.Transform), chunk, material);
        var surface = island.AddComponent<NavMeshSurface>();
        surface.SlopeLimit = WALKABLE_SLOPE_LIMIT;
        island.AddComponent<BuildNavMesh>();
        return surface;
    }

    // drawn only: no collider, no obstacle for the navigation mesh
    private static void BuildDecoration(HeightField ground)
    {
        var root = SceneObject.Create("Decoration");
        var material = new Material("Decoration", Color.White);
        foreach (var patch in GroundDecoration.Build(ground))
        {
            var set = SceneObject.Create(patch.Mesh.Name, root.Transform).AddComponent<InstancedMeshRenderer>();
            set.Mesh = patch.Mesh;
            set.Material = material;
            set.Instances = patch.Instances;
        }
    }

    private static void BuildSea()
    {
        var sea = SceneObject.Create("Sea");
        sea.Layer = Layers.WATER;
        // flat: the waves are drawn only
        var water = sea.AddComponent<BoxCollider>();
        water.Center = new Vector3(IslandShape.Center.X, IslandShape.SEA_LEVEL - SEA_COLLIDER_DEPTH * 0.5f, IslandShape.Center.Y);
        water.Size = new Vector3(SeaMesh.SIZE, SEA_COLLIDER_DEPTH, SeaMesh.SIZE);
        var material = new Material("Sea", Color.White, Shading.Water);
        foreach (var chunk in SeaMesh.Build())
        {
            var part = SceneObject.Create(chunk.Name, sea.Transform);
            part.Layer = Layers.WATER;
            MeshRenderer.Add(part, chunk, material);
        }
    }

}
