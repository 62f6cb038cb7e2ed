using System.Numerics;
using BenchmarkDotNet.Attributes;
using Driftwood.Engine.Core;
using Driftwood.Engine.Physics;
using Driftwood.Engine.Scenes;
using Driftwood.Engine.Storage;
using Driftwood.Engine.Terrain;

namespace Driftwood.Benchmarks;

/// <summary>
/// The physics of an island over 130 × 130 units on a height field, with a number of stones and
/// branches lying on it (gathering points: static trigger volumes). The trigger pass and the ray
/// casts run with 500 static rocks, palms and camp volumes and 50 bodies moving a little each
/// fixed step, some of them trigger volumes; the walking frame with the island's 72 pieces of
/// scenery and the player alone, walking laps.
/// </summary>
[MemoryDiagnoser]
public class PhysicsBenchmark
{
    private const int STATICS = 500;
    private const int BODIES = 50;
    private const int SCENERY = 72;
    private const float AREA = 130f;
    private const float WALK_SPEED = 4.7f;
    private const float LAP_RADIUS = 40f;
    private const float FRAME_SECONDS = 1f / 60f;
    private const int POINT_LAYER = 8;

    private readonly List<Transform> m_Bodies = new();
    private readonly List<Vector3> m_Homes = new();
    private Runtime m_Runtime = null!;
    private string m_Folder = null!;
    private CharacterController m_Player = null!;
    private int m_Step;

    /// <summary>Stones and, as many again, branches lying on the island.</summary>
    [Params(20, 1280)]
    public int PerType { get; set; }

    [GlobalSetup(Targets = [nameof(FixedStep), nameof(RaycastDown)])]
    public void Setup()
    {
        Start(PopulateBusy);
        // long enough for every pair to have come and gone, so the pair table has its full size
        for (var i = 0; i < 2000; i++) FixedStep();
    }

    [GlobalSetup(Target = nameof(WalkingFrame))]
    public void SetupWalk()
    {
        Start(PopulateWalk);
        // a few laps, so that every pool and table along the way has its full size
        for (var i = 0; i < 6000; i++) WalkingFrame();
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        if (Directory.Exists(m_Folder)) Directory.Delete(m_Folder, recursive: true);
    }

    /// <summary>The bodies move, then one trigger pass runs over everything.</summary>
    [Benchmark]
    public void FixedStep()
    {
        m_Step++;
        for (var i = 0; i < m_Bodies.Count; i++)
        {
            var phase = (m_Step + i * 37) * 0.01f;
            m_Bodies[i].Position = m_Homes[i] + new Vector3(MathF.Sin(phase) * 6f, 0f, MathF.Cos(phase * 0.7f) * 6f);
        }
        m_Runtime.Physics.Step();
    }

    /// <summary>A ray straight down from high above onto the ground and what stands on it.</summary>
    [Benchmark]
    public bool RaycastDown()
    {
        m_Step++;
        var x = (m_Step * 7919 % 1300) * 0.1f;
        var z = (m_Step * 104729 % 1300) * 0.1f;
        return m_Runtime.Physics.Raycast(new Vector3(x, 60f, z), -Vector3.UnitY, out _, 100f);
    }

    /// <summary>
    /// One frame of the player walking, as the game's mover runs it: a ray down ahead of the feet,
    /// a character controller move, and the fixed step's trigger pass.
    /// </summary>
    [Benchmark]
    public CollisionFlags WalkingFrame()
    {
        m_Step++;
        var angle = m_Step * FRAME_SECONDS * WALK_SPEED / LAP_RADIUS;
        var heading = new Vector3(-MathF.Sin(angle), 0f, MathF.Cos(angle));
        var ahead = m_Player.Transform.Position + heading + Vector3.UnitY;
        m_Runtime.Physics.Raycast(ahead, -Vector3.UnitY, out _, 10f);
        var flags = m_Player.Move((heading - Vector3.UnitY) * WALK_SPEED * FRAME_SECONDS);
        m_Runtime.Physics.Step();
        return flags;
    }

    private void Start(Action populate)
    {
        m_Folder = Path.Combine(Path.GetTempPath(), "driftwood-bench", Guid.NewGuid().ToString("N"));
        m_Runtime = new Runtime(new RuntimeOptions { Store = new KeyValueStore(m_Folder), Seed = 1 });
        m_Runtime.Scenes.Register(new SceneDefinition(0, "Island", _ => populate()));
        m_Runtime.Scenes.Load(0);
        m_Runtime.Tick(FRAME_SECONDS);
    }

    private void PopulateBusy()
    {
        var random = new Random(5);
        AddGround();
        for (var i = 0; i < STATICS; i++) AddStatic(random, i);
        AddPoints(random);
        for (var i = 0; i < BODIES; i++) AddBody(random, i);
    }

    private void PopulateWalk()
    {
        var random = new Random(5);
        AddGround();
        for (var i = 0; i < SCENERY; i++) AddStatic(random, i);
        AddPoints(random);
        AddPlayer();
    }

    private static void AddGround() => SceneObject.Create("ground").AddComponent<TerrainCollider>().HeightField = Hills();

    private void AddPoints(Random random)
    {
        for (var i = 0; i < 2 * PerType; i++)
        {
            var point = SceneObject.Create(i < PerType ? "Stone" : "Branch");
            point.Layer = POINT_LAYER;
            point.Transform.Position = new Vector3(random.NextSingle() * AREA, 2f, random.NextSingle() * AREA);
            var volume = point.AddComponent<SphereCollider>();
            volume.IsTrigger = true;
            volume.Radius = 0.9f;
        }
    }

    // the controller and, on a child, the trigger zone that finds what can be gathered
    private void AddPlayer()
    {
        var player = SceneObject.Create("Player");
        player.Transform.Position = new Vector3(AREA / 2f + LAP_RADIUS, 5f, AREA / 2f);
        m_Player = player.AddComponent<CharacterController>();
        var zone = SceneObject.Create("Zone", player.Transform);
        var volume = zone.AddComponent<SphereCollider>();
        volume.IsTrigger = true;
        volume.IsStatic = false;
        volume.Radius = 1f;
    }

    private static HeightField Hills()
    {
        const int samples = 131;
        var heights = new float[samples * samples];
        for (var iz = 0; iz < samples; iz++)
            for (var ix = 0; ix < samples; ix++)
                heights[iz * samples + ix] = 2f + 1.5f * MathF.Sin(ix * 0.15f) * MathF.Cos(iz * 0.11f);
        return new HeightField(Vector2.Zero, 1f, samples, samples, heights);
    }

    // rocks (boxes and spheres), palms (capsules) and now and then a camp spot's trigger volume
    private static void AddStatic(Random random, int index)
    {
        var placed = SceneObject.Create("Static" + index);
        placed.Transform.Position = new Vector3(random.NextSingle() * AREA, 2f, random.NextSingle() * AREA);
        placed.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, random.NextSingle() * MathF.Tau);
        switch (index % 3)
        {
            case 0:
                var box = placed.AddComponent<BoxCollider>();
                box.Size = new Vector3(1f + random.NextSingle(), 1f, 1f + random.NextSingle());
                box.IsTrigger = index % 15 == 0;
                break;
            case 1:
                var capsule = placed.AddComponent<CapsuleCollider>();
                capsule.Radius = 0.3f;
                capsule.Height = 6f;
                break;
            default:
                placed.AddComponent<SphereCollider>().Radius = 0.5f + random.NextSingle();
                break;
        }
    }

    private void AddBody(Random random, int index)
    {
        var body = SceneObject.Create("Body" + index);
        body.Transform.Position = new Vector3(random.NextSingle() * AREA, 2.5f, random.NextSingle() * AREA);
        body.AddComponent<PhysicsBody>();
        body.AddComponent<VolumeCounter>();
        var sphere = body.AddComponent<SphereCollider>();
        sphere.IsStatic = false;
        sphere.IsTrigger = index % 3 == 0;
        sphere.Radius = sphere.IsTrigger ? 2f : 0.5f;
        m_Bodies.Add(body.Transform);
        m_Homes.Add(body.Transform.Position);
    }

    private sealed class VolumeCounter : Behaviour
    {
        public int Reports { get; private set; }

        protected override void OnVolumeEnter(Collider other) => Reports++;

        protected override void OnVolumeStay(Collider other) => Reports++;

        protected override void OnVolumeExit(Collider other) => Reports++;
    }
}
