using System.Numerics;
using Driftwood.Engine.Core;
using Driftwood.Engine.Navigation;
using Driftwood.Engine.Physics;
using Driftwood.Engine.Templates;
using Driftwood.Engine.Terrain;
using Driftwood.Game.Creatures;
using Driftwood.Game.Player;
using Driftwood.Game.Shell;
using Driftwood.Game.World;

namespace Driftwood.Game.Tests.Creatures;

// A flat 80 × 80 patch of walkable ground at height 0 with its corner at the origin, the player
// standing far off at its north-east corner, and creatures cloned from the island's templates.
public sealed class CreatureRig : IDisposable
{
    public const float SIZE = 80f;
    public static readonly Vector3 FarCorner = new(75f, 0f, 75f);

    public CreatureRig()
    {
        Game = new GameFixture();
        CreatureTemplates.SeparateLayers(Game.Runtime.Physics);
        var ground = SceneObject.Create("Ground");
        ground.AddComponent<TerrainCollider>().HeightField = Flat();
        var surface = ground.AddComponent<NavMeshSurface>();
        surface.BuildNavMesh();
        SceneObject.Create(nameof(MaterialsManager)).AddComponent<MaterialsManager>();
        Player = PlayerTemplate.Build(FarCorner).GetComponent<PlayerManager>()!;
        Game.Tick();
    }

    public GameFixture Game { get; }

    public PlayerManager Player { get; }

    public AIAnimal Spawn(Template template, float x, float z)
    {
        var animal = template.Clone(new Vector3(x, 0f, z), Quaternion.Identity).GetComponent<AIAnimal>()!;
        Game.Tick();
        return animal;
    }

    // puts the player somewhere at once, without walking there
    public void MovePlayer(float x, float z)
    {
        Player.GetComponent<CharacterController>()!.Enabled = false;
        Player.Transform.Position = new Vector3(x, 0f, z);
        Player.GetComponent<CharacterController>()!.Enabled = true;
    }

    public static SphereCollider AddSafezone(float x, float z, float radius)
    {
        var zone = SceneObject.Create("Safezone");
        zone.Tag = AIAnimal.SAFEZONE_TAG;
        zone.Layer = Layers.SAFEZONE;
        zone.Transform.Position = new Vector3(x, 0f, z);
        var sphere = zone.AddComponent<SphereCollider>();
        sphere.IsTrigger = true;
        sphere.Radius = radius;
        return sphere;
    }

    public static float FlatDistance(Vector3 a, Vector3 b) => new Vector2(a.X - b.X, a.Z - b.Z).Length();

    public void Dispose() => Game.Dispose();

    private static HeightField Flat()
    {
        const int samples = 81;
        return new HeightField(Vector2.Zero, 1f, samples, samples, new float[samples * samples]);
    }
}
