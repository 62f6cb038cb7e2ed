using Driftwood.Engine.Core;
using Driftwood.Engine.Scenes;
using Driftwood.Engine.Templates;

namespace Driftwood.Engine.Tests.Core;

// Two runtimes in one test: the older one works while the newer one is the ambient one.
public sealed class AmbientRuntimeTests : IDisposable
{
    private const int BUILT = 1;

    private static readonly Template s_Probed = new("Probed", static root => root.AddComponent<AmbientProbe>());

    private readonly EngineFixture m_Older = new(new SceneDefinition(BUILT, "Built", static _ => SceneObject.Create("built").AddComponent<AmbientProbe>()));
    private readonly EngineFixture m_Newer = new();

    public void Dispose()
    {
        m_Newer.Dispose();
        m_Older.Dispose();
    }

    [Theory]
    [InlineData("frame")]
    [InlineData("scene build")]
    [InlineData("clone")]
    [InlineData("pause")]
    public void WhileARuntimeWorksItIsTheAmbientOneAndAfterwardsTheNewerOneIsAgain(string work)
    {
        var probe = Work(work);

        Assert.Same(m_Older.Runtime, probe.SceneObject.Runtime);
        Assert.Same(m_Older.Runtime, probe.AmbientSeen);
        Assert.Same(m_Newer.Runtime, Runtime.Current);
    }

    [Fact]
    public void AnObjectMadeOrClonedUnderAParentGoesToTheParentsRuntime()
    {
        var parent = m_Older.Runtime.CreateObject("parent").Transform;

        var made = SceneObject.Create("made", parent);
        var cloned = s_Probed.Clone(parent);

        Assert.Same(m_Older.Runtime, made.Runtime);
        Assert.Same(m_Older.Runtime, cloned.Runtime);
        Assert.Same(m_Older.Runtime, cloned.GetComponent<AmbientProbe>()!.AmbientSeen);
    }

    [Fact]
    public void AComponentReadsItsOwnRuntimeWhileAnotherOneTicks()
    {
        var probe = m_Older.Runtime.CreateObject("probe").AddComponent<AmbientProbe>();
        m_Older.Tick(deltaTime: 0.1f);

        float seen = 0f;
        m_Newer.Tick(deltaTime: 0.2f, render: () => seen = probe.OwnDeltaTime);

        Assert.Equal(0.1f, seen);
        Assert.Same(m_Older.Runtime, probe.Own);
    }

    [Fact]
    public async Task ARuntimeMadeInAnotherFlowNeverBecomesThisOnesAmbient()
    {
        Runtime? elsewhere = null;
        await Task.Run(() =>
        {
            using var other = new EngineFixture();
            elsewhere = Runtime.Current;
        });

        Assert.NotNull(elsewhere);
        Assert.NotSame(elsewhere, Runtime.Current);
        Assert.Same(m_Newer.Runtime, Runtime.Current);
    }

    private AmbientProbe Work(string work)
    {
        switch (work)
        {
            case "frame":
                var ticked = m_Older.Runtime.CreateObject("ticked").AddComponent<AmbientProbe>();
                ticked.AmbientSeen = null;
                m_Older.Tick();
                return ticked;
            case "scene build":
                var scene = m_Older.Runtime.Scenes.Load(BUILT);
                return scene.GetRootObjects().Single().GetComponent<AmbientProbe>()!;
            case "clone":
                return m_Older.Runtime.Clone(s_Probed, null, null, null).GetComponent<AmbientProbe>()!;
            default:
                var paused = m_Older.Runtime.CreateObject("paused").AddComponent<AmbientProbe>();
                paused.AmbientSeen = null;
                m_Older.Runtime.SetPaused(true);
                return paused;
        }
    }

    // Notes the ambient runtime in whichever of its hooks ran last.
    private sealed class AmbientProbe : Behaviour
    {
        public Runtime? AmbientSeen { get; set; }

        public Runtime Own => Runtime;

        public float OwnDeltaTime => Clock.DeltaTime;

        protected override void OnCreated() => AmbientSeen = Runtime.Current;

        protected override void OnFrameUpdate() => AmbientSeen = Runtime.Current;

        protected override void OnApplicationPaused(bool paused) => AmbientSeen = Runtime.Current;
    }
}
