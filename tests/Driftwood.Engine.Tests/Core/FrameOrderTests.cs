using Driftwood.Engine.Core;
using Driftwood.Engine.Routines;
using Driftwood.Engine.Scenes;

namespace Driftwood.Engine.Tests.Core;

public sealed class FrameOrderTests : IDisposable
{
    private const int GAME = 1;

    private readonly EngineFixture m_Engine = new(new SceneDefinition(GAME, "Game", static _ => EngineFixture.Add<Probe>("loaded")));

    public void Dispose() => m_Engine.Dispose();

    [Fact]
    public void AFrameRunsItsPartsInOrder()
    {
        var probe = EngineFixture.Add<FixedStepProbe>("a");
        var doomed = EngineFixture.Add<Probe>("doomed");
        m_Engine.Runtime.AddPhaseHandler(FramePhase.Physics, () => m_Engine.Log.Add("physics"));
        m_Engine.Runtime.AddPhaseHandler(FramePhase.Animation, () => m_Engine.Log.Add("animation"));
        m_Engine.Tick(deltaTime: 0.01f);
        m_Engine.Log.Clear();

        m_Engine.Runtime.Scenes.LoadAsync(GAME);
        probe.StartRoutine(NextFrameThenEndOfFrame(probe));
        SceneObject.Destroy(doomed.SceneObject);
        m_Engine.Tick(deltaTime: 0.01f, render: () => m_Engine.Log.Add("render"));

        Assert.Equal(new[]
        {
            "loaded:created", "loaded:enabled", "loaded:started",
            "a:fixed", "physics",
            "a:update", "loaded:update",
            "a:routine",
            "animation",
            "a:after", "loaded:after",
            "render",
            "a:end of frame",
            "doomed:disabled", "doomed:destroyed",
        }, m_Engine.Log);
    }

    [Fact]
    public void EveryFixedStepRunsItsPhysicsRightAfterItsFixedUpdates()
    {
        EngineFixture.Add<FixedStepProbe>("a");
        m_Engine.Runtime.AddPhaseHandler(FramePhase.Physics, () => m_Engine.Log.Add("physics"));
        m_Engine.Tick(deltaTime: 0.01f);
        m_Engine.Log.Clear();

        m_Engine.Tick(deltaTime: 0.05f);

        Assert.Equal(new[] { "a:fixed", "physics", "a:fixed", "physics", "a:fixed", "physics", "a:update", "a:after" }, m_Engine.Log);
    }

    [Fact]
    public void ARemovedPhaseHandlerNoLongerRuns()
    {
        void Handler() => m_Engine.Log.Add("animation");
        m_Engine.Runtime.AddPhaseHandler(FramePhase.Animation, Handler);
        m_Engine.Tick();

        m_Engine.Runtime.RemovePhaseHandler(FramePhase.Animation, Handler);
        m_Engine.Tick();

        Assert.Equal(new[] { "animation" }, m_Engine.Log);
    }

    private static IEnumerator<Wait> NextFrameThenEndOfFrame(Recorder recorder)
    {
        yield return Wait.NextFrame;
        recorder.Record("routine");
        yield return Wait.EndOfFrame;
        recorder.Record("end of frame");
    }
}
