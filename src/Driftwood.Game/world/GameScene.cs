using System.Numerics;
using Driftwood.Engine.Core;
using Driftwood.Engine.Mathematics;
using Driftwood.Engine.Rendering;
using Driftwood.Engine.Scenes;
using Driftwood.Engine.Terrain;
using Driftwood.Game.Shell;

namespace Driftwood.Game.World;

/// <summary>The island: ground, sea, light, camera and the game's managers.</summary>
public static class GameScene
{
    public const int BuildIndex = (int)GameSceneType.GAME;
    public const string Name = "GameScene";

    public static readonly Vector3 PlayerStart = new(65f, 13f, 44f);

    // behind and above the player, looking with world +z up the screen
    public static readonly Vector3 CameraOffset = new(0f, 17f, -17f);
    public static readonly Vector3 CameraLookOffset = new(0f, 0f, 5f);
    public const float CameraFieldOfView = 55f;

    // ambient plus sun stays near 1 so the palette's colours show as designed
    private const float SunIntensity = 0.72f;
    private static readonly Color Ambient = Color.FromBytes(108, 118, 138);

    public static SceneDefinition Definition { get; } = new(BuildIndex, Name, Build);

    private static void Build(Scene scene)
    {
        SceneObject.Create(nameof(GameManager)).AddComponent<GameManager>();
        BuildEnvironment();
        var ground = IslandShape.BuildHeightField();
        BuildGround(ground);
        IslandScenery.Build(ground);
        BuildSea();
        BuildCamera();
    }

    private static void BuildEnvironment()
    {
        var sun = SceneObject.Create("Sun");
        sun.Transform.Rotation = Rotations.FromEuler(new Vector3(50f, 35f, 0f));
        var light = sun.AddComponent<DirectionalLight>();
        light.Intensity = SunIntensity;
        light.Ambient = Ambient;
        SceneObject.Create("Atmosphere").AddComponent<Atmosphere>();
    }

    private static void BuildGround(HeightField ground)
    {
        var island = SceneObject.Create("Island");
        island.AddComponent<IslandGround>().HeightField = ground;
        var material = new Material("Ground", Color.White);
        foreach (var chunk in TerrainMesh.Build(ground))
            MeshRenderer.Add(SceneObject.Create(chunk.Name, island.Transform), chunk, material);
    }

    private static void BuildSea()
    {
        var sea = SceneObject.Create("Sea");
        sea.Layer = Layers.WATER;
        var material = new Material("Sea", Color.White, Shading.Water);
        foreach (var chunk in SeaMesh.Build())
        {
            var part = SceneObject.Create(chunk.Name, sea.Transform);
            part.Layer = Layers.WATER;
            MeshRenderer.Add(part, chunk, material);
        }
    }

    private static void BuildCamera()
    {
        var cameraObject = SceneObject.Create("Main Camera");
        cameraObject.Tag = Camera.MainCameraTag;
        cameraObject.Transform.Position = PlayerStart + CameraOffset;
        cameraObject.Transform.LookAt(PlayerStart + CameraLookOffset);
        cameraObject.AddComponent<Camera>().FieldOfView = CameraFieldOfView;
    }
}
