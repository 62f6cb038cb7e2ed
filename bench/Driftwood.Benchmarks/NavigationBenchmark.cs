using System.Diagnostics;
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Driftwood.Engine.Core;
using Driftwood.Engine.Mathematics;
using Driftwood.Engine.Navigation;
using Driftwood.Engine.Physics;
using Driftwood.Engine.Scenes;
using Driftwood.Engine.Storage;
using Driftwood.Engine.Terrain;
using Driftwood.Game.World;

namespace Driftwood.Benchmarks;

/// <summary>
/// Navigation on the island: its ground, the sea at y 10 and the scenery as colliders. Path
/// queries run between random points on opposite sides of the island; their spread (p50, p99)
/// is measured query by query in the setup and printed, since BenchmarkDotNet reports the
/// spread of whole iterations only.
/// </summary>
[MemoryDiagnoser]
public class NavigationBenchmark
{
    private const int QUERY_POINTS = 1024;
    private const int PATH_PAIRS = 256;
    private const int TIMED_PATHS = 4000;
    private const int TIMED_UPDATES = 20;
    private const float ACROSS_THE_ISLAND = 70f;

    private readonly NavMeshPath m_Path = new();
    private Runtime m_Runtime = null!;
    private string m_Folder = null!;
    private NavMeshSurface m_Surface = null!;
    private Vector3[] m_QueryPoints = null!;
    private (Vector3 From, Vector3 To)[] m_PathPairs = null!;
    private readonly NavMeshBuildSources m_Sources = new();

    [GlobalSetup]
    public void Setup()
    {
        m_Folder = Path.Combine(Path.GetTempPath(), "driftwood-bench", Guid.NewGuid().ToString("N"));
        m_Runtime = new Runtime(new RuntimeOptions { Store = new KeyValueStore(m_Folder), Seed = 1 });
        m_Runtime.Scenes.Register(new SceneDefinition(0, "Island", _ => BuildIsland()));
        m_Runtime.Scenes.Load(0);
        m_Runtime.Tick(1f / 60f);
        m_Surface.BuildNavMesh();
        var random = new Random(7);
        m_QueryPoints = Enumerable.Range(0, QUERY_POINTS).Select(_ => RandomPointNearTheGround(random)).ToArray();
        m_PathPairs = Enumerable.Range(0, PATH_PAIRS).Select(_ => RandomPairAcrossTheIsland(random)).ToArray();
    }

    [GlobalSetup(Target = nameof(PathAcrossTheIsland))]
    public void SetupAndTimeEachPath()
    {
        Setup();
        var next = 0;
        WarmUp(() => TimePath(m_PathPairs[next++ % PATH_PAIRS]));
        var times = new double[TIMED_PATHS];
        for (var i = 0; i < TIMED_PATHS; i++) times[i] = TimePath(m_PathPairs[i % PATH_PAIRS]);
        Array.Sort(times);
        Console.WriteLine($"// path across the island, {TIMED_PATHS} queries: p50 {Percentile(times, 0.50):F1} µs, p95 {Percentile(times, 0.95):F1} µs, "
            + $"p99 {Percentile(times, 0.99):F1} µs, max {times[^1]:F1} µs");
    }

    [GlobalSetup(Target = nameof(FrameThatPutsAnUpdateInPlace))]
    public void SetupAndTimeUpdateFrames()
    {
        Setup();
        WarmUp(() => RunUpdate(out _));
        var longest = 0.0;
        var frames = 0;
        for (var update = 0; update < TIMED_UPDATES; update++)
        {
            longest = Math.Max(longest, RunUpdate(out var updateFrames));
            frames += updateFrames;
        }
        Console.WriteLine($"// asynchronous update: {TIMED_UPDATES} updates over {frames} frames, longest main-thread frame {longest:F3} ms");
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        if (Directory.Exists(m_Folder)) Directory.Delete(m_Folder, recursive: true);
    }

    [Benchmark]
    public void Build() => m_Surface.BuildNavMesh();

    [Benchmark(OperationsPerInvoke = QUERY_POINTS)]
    public float NearestPoint()
    {
        var sum = 0f;
        foreach (var point in m_QueryPoints)
            if (m_Runtime.Navigation.SamplePosition(point, out var hit, 100f, NavMeshAreas.ALL_AREAS)) sum += hit.Distance;
        return sum;
    }

    [Benchmark(OperationsPerInvoke = PATH_PAIRS)]
    public int PathAcrossTheIsland()
    {
        var corners = 0;
        foreach (var (from, to) in m_PathPairs)
        {
            m_Runtime.Navigation.CalculatePath(from, to, NavMeshAreas.ALL_AREAS, m_Path);
            corners += m_Path.Corners.Count;
        }
        return corners;
    }

    // the main thread's part in starting an update: the copy of the scene that the build reads
    [Benchmark]
    public object CollectUpdateSources()
    {
        m_Sources.Collect(m_Surface, m_Runtime.Registry.Of<Collider>());
        return m_Sources;
    }

    // an update built in the background, waiting for the frame that puts it in place
    [IterationSetup(Target = nameof(FrameThatPutsAnUpdateInPlace))]
    public void StartAnUpdateAndWaitForItsBuild()
    {
        var operation = m_Surface.UpdateNavMesh();
        SpinWait.SpinUntil(() => operation.IsBuilt);
    }

    // the main thread's part in finishing one: the frame that swaps the new data in
    [Benchmark]
    public void FrameThatPutsAnUpdateInPlace() => m_Runtime.Tick(1f / 60f);

    // the frame that asks for an update, then every frame until it is in place: the longest, in ms
    private double RunUpdate(out int frames)
    {
        var started = Stopwatch.GetTimestamp();
        var operation = m_Surface.UpdateNavMesh();
        m_Runtime.Tick(1f / 60f);
        var longest = Stopwatch.GetElapsedTime(started).TotalMilliseconds;
        for (frames = 1; !operation.IsDone; frames++)
        {
            var frame = Stopwatch.GetTimestamp();
            m_Runtime.Tick(1f / 60f);
            longest = Math.Max(longest, Stopwatch.GetElapsedTime(frame).TotalMilliseconds);
        }
        return longest;
    }

    // runs the code for a second, then gives the runtime time to finish its optimized recompiles,
    // so that the timings below are of the code as it runs in a long game
    private static void WarmUp(Action run)
    {
        var started = Stopwatch.GetTimestamp();
        while (Stopwatch.GetElapsedTime(started).TotalSeconds < 1.0) run();
        Thread.Sleep(500);
        for (var i = 0; i < 100; i++) run();
    }

    private double TimePath((Vector3 From, Vector3 To) pair)
    {
        var started = Stopwatch.GetTimestamp();
        m_Runtime.Navigation.CalculatePath(pair.From, pair.To, NavMeshAreas.ALL_AREAS, m_Path);
        return Stopwatch.GetElapsedTime(started).TotalMicroseconds;
    }

    private static double Percentile(double[] sorted, double fraction) => sorted[(int)Math.Min(sorted.Length - 1, fraction * sorted.Length)];

    private void BuildIsland()
    {
        var ground = IslandShape.BuildHeightField();
        var island = SceneObject.Create("Island");
        island.AddComponent<TerrainCollider>().HeightField = ground;
        m_Surface = island.AddComponent<NavMeshSurface>();

        var sea = SceneObject.Create("Sea");
        sea.Layer = 4;
        var water = sea.AddComponent<BoxCollider>();
        water.Center = new Vector3(IslandShape.Center.X, IslandShape.SEA_LEVEL - 5f, IslandShape.Center.Y);
        water.Size = new Vector3(400f, 10f, 400f);

        var layout = new IslandLayout(ground);
        foreach (var palm in layout.Palms) AddCapsule(palm.Position, 0.25f, 6f);
        foreach (var tree in layout.BroadLeafTrees) AddCapsule(tree.Position, 0.5f, 8f);
        foreach (var rock in layout.Rocks) AddRock(rock);
        foreach (var bush in layout.Bushes) AddSphere(bush.Position, 0.7f);
    }

    private static void AddCapsule(Vector3 foot, float radius, float height)
    {
        var capsule = SceneObject.Create("trunk").AddComponent<CapsuleCollider>();
        capsule.Transform.Position = foot + new Vector3(0f, height * 0.5f, 0f);
        capsule.Radius = radius;
        capsule.Height = height;
    }

    private static void AddRock(SceneryPlacement rock)
    {
        var box = SceneObject.Create("rock").AddComponent<BoxCollider>();
        box.Transform.Position = rock.Position;
        box.Transform.Rotation = Rotations.Yaw(rock.Yaw);
        box.Size = new Vector3(1.8f, 1.4f, 1.4f) * rock.Scale;
    }

    private static void AddSphere(Vector3 centre, float radius)
    {
        var sphere = SceneObject.Create("bush").AddComponent<SphereCollider>();
        sphere.Transform.Position = centre;
        sphere.Radius = radius;
    }

    // anywhere over the island and its shallows, a little above or below the ground
    private static Vector3 RandomPointNearTheGround(Random random)
    {
        var x = 5f + 120f * random.NextSingle();
        var z = 5f + 120f * random.NextSingle();
        return new Vector3(x, IslandShape.HeightAt(x, z) + 2f * random.NextSingle() - 0.5f, z);
    }

    private (Vector3, Vector3) RandomPairAcrossTheIsland(Random random)
    {
        while (true)
        {
            var from = RandomWalkablePoint(random);
            var to = RandomWalkablePoint(random);
            if (Vector2.Distance(new Vector2(from.X, from.Z), new Vector2(to.X, to.Z)) >= ACROSS_THE_ISLAND) return (from, to);
        }
    }

    private Vector3 RandomWalkablePoint(Random random)
    {
        while (true)
        {
            var point = RandomPointNearTheGround(random);
            if (m_Runtime.Navigation.SamplePosition(point, out var hit, 0.5f, NavMeshAreas.ALL_AREAS)) return hit.Position;
        }
    }
}
