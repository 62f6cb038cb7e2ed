using Driftwood.Engine.Core;
using Driftwood.Engine.Routines;
using Driftwood.Engine.Scenes;

namespace Driftwood.Engine.Tests.Routines;

public sealed class RoutineTimingTests : IDisposable
{
    private const int GAME_SCENE = 1;

    private readonly EngineFixture m_Engine = new(new SceneDefinition(GAME_SCENE, "Game", static _ => EngineFixture.Add<Sleeper>("sleeper")));

    public void Dispose() => m_Engine.Dispose();

    public enum StartPoint { BeforeTheFirstFrame, DuringAnUpdate, InASceneLoadedAsynchronously }

    [Theory]
    [InlineData(StartPoint.BeforeTheFirstFrame)]
    [InlineData(StartPoint.DuringAnUpdate)]
    [InlineData(StartPoint.InASceneLoadedAsynchronously)]
    public void AHalfSecondWaitAtTenthSecondFramesResumesOnTheFifthFrameAfterStarting(StartPoint start)
    {
        switch (start)
        {
            case StartPoint.BeforeTheFirstFrame:
                EngineFixture.Add<Sleeper>("sleeper");
                break;
            case StartPoint.DuringAnUpdate:
                m_Engine.RunDuringUpdate(() => EngineFixture.Add<Sleeper>("sleeper"));
                break;
            case StartPoint.InASceneLoadedAsynchronously:
                m_Engine.Runtime.Scenes.LoadAsync(GAME_SCENE);
                m_Engine.Tick();
                Assert.Contains("sleeper:enabled", m_Engine.Log);
                break;
        }

        Assert.Equal(5, m_Engine.FramesUntilLogged("sleeper:woke"));
    }

    [Theory]
    [InlineData(WaitKind.Seconds, false)]
    [InlineData(WaitKind.RealtimeSeconds, true)]
    public void TimeScaleZeroFreezesGameTimeWaitsOnly(WaitKind kind, bool resumes)
    {
        var probe = EngineFixture.Add<Probe>("a");
        m_Engine.Runtime.Clock.TimeScale = 0f;
        var wait = kind == WaitKind.Seconds ? Wait.Seconds(0.5f) : Wait.RealtimeSeconds(0.5f);
        probe.StartRoutine(Steps(wait, () => probe.Record("woke")));

        m_Engine.Tick(20);
        Assert.Equal(resumes, m_Engine.Log.Contains("a:woke"));

        m_Engine.Runtime.Clock.TimeScale = 1f;
        m_Engine.Tick(5);
        Assert.Contains("a:woke", m_Engine.Log);
    }

    [Fact]
    public void UntilIsCheckedOncePerFrameFromTheNextFrameOn()
    {
        var probe = EngineFixture.Add<Probe>("a");
        var checks = 0;
        var ready = false;
        probe.StartRoutine(Steps(Wait.Until(() => { checks++; return ready; }), () => probe.Record("went on")));
        Assert.Equal(0, checks);

        m_Engine.Tick(3);
        Assert.Equal(3, checks);
        ready = true;
        m_Engine.Tick(3);

        Assert.Equal(4, checks);
        Assert.Single(m_Engine.Log, "a:went on");
    }

    [Fact]
    public void NextFrameResumesInTheFollowingFrameAfterTheUpdates()
    {
        var probe = EngineFixture.Add<Probe>("a");
        m_Engine.Tick();

        m_Engine.RunDuringUpdate(() => probe.StartRoutine(Steps(Wait.NextFrame, () => probe.Record("resumed"))));
        Assert.DoesNotContain("a:resumed", m_Engine.Log);
        m_Engine.Log.Clear();
        m_Engine.Tick();

        Assert.Equal(new[] { "a:update", "a:resumed", "a:after" }, m_Engine.Log);
    }

    [Fact]
    public void NextFrameFromOutsideAFrameResumesInTheNextFrame()
    {
        var probe = EngineFixture.Add<Probe>("a");
        m_Engine.Tick();

        probe.StartRoutine(Steps(Wait.NextFrame, () => probe.Record("resumed")));
        m_Engine.Tick();

        Assert.Contains("a:resumed", m_Engine.Log);
    }

    [Fact]
    public void EndOfFrameResumesAfterTheRenderOfThatFrameAndAgainOnlyInTheNext()
    {
        var probe = EngineFixture.Add<Probe>("a");
        m_Engine.Tick();
        m_Engine.Log.Clear();

        void Render() => m_Engine.Log.Add("render");
        m_Engine.RunDuringUpdate(() => probe.StartRoutine(TwoEndsOfFrame(probe)), Render);
        m_Engine.Tick(render: Render);

        Assert.Equal(new[] { "a:update", "a:after", "render", "a:first end", "a:update", "a:after", "render", "a:second end" }, m_Engine.Log);
    }

    [Fact]
    public void TheFirstStepRunsAtOnce()
    {
        var probe = EngineFixture.Add<Probe>("a");

        probe.StartRoutine(Steps(Wait.NextFrame, () => { }, before: () => probe.Record("first step")));

        Assert.Contains("a:first step", m_Engine.Log);
    }

    private static IEnumerator<Wait> Steps(Wait wait, Action after, Action? before = null)
    {
        before?.Invoke();
        yield return wait;
        after();
    }

    private static IEnumerator<Wait> TwoEndsOfFrame(Probe probe)
    {
        yield return Wait.EndOfFrame;
        probe.Record("first end");
        yield return Wait.EndOfFrame;
        probe.Record("second end");
    }

    private sealed class Sleeper : Probe
    {
        protected override void OnEnabled()
        {
            base.OnEnabled();
            StartRoutine(Sleep());
        }

        private IEnumerator<Wait> Sleep()
        {
            yield return Wait.Seconds(0.5f);
            Record("woke");
        }
    }
}
