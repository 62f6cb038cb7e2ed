using System.Numerics;
using BenchmarkDotNet.Attributes;
using Driftwood.Engine.Core;
using Driftwood.Engine.Routines;
using Driftwood.Engine.Scenes;
using Driftwood.Engine.Storage;

namespace Driftwood.Benchmarks;

/// <summary>One engine frame with 2,000 ticking behaviours, some of them running wait routines.</summary>
[MemoryDiagnoser]
public class FrameLoopBenchmark
{
    private const int BEHAVIOURS = 2000;
    private const int WITH_ROUTINES = 200;

    private Runtime m_Runtime = null!;
    private string m_Folder = null!;

    [GlobalSetup]
    public void Setup()
    {
        m_Folder = Path.Combine(Path.GetTempPath(), "driftwood-bench", Guid.NewGuid().ToString("N"));
        m_Runtime = new Runtime(new RuntimeOptions { Store = new KeyValueStore(m_Folder), Seed = 1 });
        m_Runtime.Scenes.Register(new SceneDefinition(0, "Bench", _ => Populate()));
        m_Runtime.Scenes.Load(0);
        for (var i = 0; i < 200; i++) m_Runtime.Tick(1f / 60f);
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        if (Directory.Exists(m_Folder)) Directory.Delete(m_Folder, recursive: true);
    }

    [Benchmark]
    public void Frame() => m_Runtime.Tick(1f / 60f);

    private static void Populate()
    {
        for (var i = 0; i < BEHAVIOURS; i++)
        {
            var parent = i % 10 == 0 ? null : SceneObject.Create("Parent" + i).Transform;
            var target = SceneObject.Create("Mover" + i, parent);
            target.AddComponent<Spinner>();
            if (i < WITH_ROUTINES) target.AddComponent<Pulser>();
        }
    }

    private sealed class Spinner : Behaviour
    {
        protected override void OnFrameUpdate()
        {
            var position = Transform.LocalPosition;
            Transform.LocalPosition = position + new Vector3(0.01f * Clock.DeltaTime, 0f, 0f);
        }
    }

    private sealed class Pulser : Behaviour
    {
        protected override void OnStarted() => StartRoutine(Pulse());

        private IEnumerator<Wait> Pulse()
        {
            while (true)
            {
                yield return Wait.Seconds(0.1f);
                yield return Wait.NextFrame;
            }
        }
    }
}
