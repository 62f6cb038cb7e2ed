using Driftwood.Engine.Core;
using Driftwood.Engine.Routines;

namespace Driftwood.Engine.Tests.Routines;

public sealed class RoutineLifetimeTests : IDisposable
{
    private readonly EngineFixture m_Engine = new();
    private readonly Recorder m_Owner = EngineFixture.Add<Recorder>("a");

    public void Dispose() => m_Engine.Dispose();

    [Fact]
    public void ARoutineRunsUntilItsStepsEnd()
    {
        var routine = m_Owner.StartRoutine(Beats(m_Owner, 3));

        m_Engine.Tick(5);

        Assert.Equal(new[] { "beat 0", "beat 1", "beat 2" }, Beats());
        Assert.False(routine.IsRunning);
        Assert.Equal(0, m_Engine.Runtime.Routines.Count);
    }

    [Fact]
    public void ARoutineCanStopItselfFromInside()
    {
        var stopper = m_Owner.SceneObject.AddComponent<SelfStopper>();

        m_Engine.Tick(3);

        Assert.Equal(new[] { "self:before stop" }, m_Engine.Log);
        Assert.False(stopper.Routine.IsRunning);
        Assert.Equal(0, m_Engine.Runtime.Routines.Count);
    }

    [Fact]
    public void StopAllRoutinesEndsEveryRoutineOfThatBehaviourOnly()
    {
        var other = EngineFixture.Add<Recorder>("b");
        var first = m_Owner.StartRoutine(Beats(m_Owner, 10));
        var second = m_Owner.StartRoutine(Beats(m_Owner, 10));
        var others = other.StartRoutine(Beats(other, 10));

        m_Owner.StopAllRoutines();
        m_Engine.Tick();

        Assert.False(first.IsRunning);
        Assert.False(second.IsRunning);
        Assert.True(others.IsRunning);
        Assert.Equal(new[] { "beat 0", "beat 0", "beat 0", "beat 1" }, Beats());
    }

    [Fact]
    public void StopRoutineIgnoresAnotherBehavioursRoutine()
    {
        var other = EngineFixture.Add<Recorder>("b");
        var others = other.StartRoutine(Beats(other, 10));

        m_Owner.StopRoutine(others);
        m_Owner.StopRoutine(null);

        Assert.True(others.IsRunning);
    }

    // an ended routine's record runs the next one: the old handle must neither see nor stop it
    [Fact]
    public void AHandleOfAnEndedRoutineStaysStoppedWhenItsRecordRunsAnother()
    {
        var ended = m_Owner.StartRoutine(Beats(m_Owner, 1));
        m_Engine.Tick();
        var next = m_Owner.StartRoutine(Beats(m_Owner, 10));

        ended.Stop();
        m_Owner.StopRoutine(ended);
        m_Engine.Tick();

        Assert.False(ended.IsRunning);
        Assert.True(next.IsRunning);
        Assert.Equal(new[] { "beat 0", "beat 0", "beat 1" }, Beats());
    }

    public enum Ending { DeactivateObject, DeactivateParent, DestroyObject, DestroyParent, DestroyComponent, StopRoutine }

    [Theory]
    [InlineData(Ending.DeactivateObject)]
    [InlineData(Ending.DeactivateParent)]
    [InlineData(Ending.DestroyObject)]
    [InlineData(Ending.DestroyParent)]
    [InlineData(Ending.DestroyComponent)]
    [InlineData(Ending.StopRoutine)]
    public void ARoutineEndsWithItsObjectAndDoesNotComeBack(Ending ending)
    {
        var parent = SceneObject.Create("parent");
        var probe = EngineFixture.Add<Recorder>("child", parent.Transform);
        var routine = probe.StartRoutine(Beats(probe, 10));
        m_Engine.Tick();

        End(ending, probe, routine);
        Assert.False(routine.IsRunning);
        if (probe.SceneObject.IsAlive) probe.SceneObject.SetActive(true);
        parent.SetActive(true);
        m_Engine.Tick(3);

        Assert.Equal(new[] { "beat 0", "beat 1" }, Beats());
    }

    [Fact]
    public void ARoutineWaitingForAnotherGoesOnOnceThatOneHasEnded()
    {
        m_Owner.StartRoutine(Outer(m_Owner));

        var frames = new List<string[]>();
        for (var i = 0; i < 4; i++)
        {
            m_Engine.Tick();
            frames.Add(m_Engine.Drain());
        }

        Assert.Equal(new[] { "a:inner 1" }, frames[0]);
        Assert.Equal("a:inner done", frames[1][0]);
        Assert.Contains("a:outer resumed", frames[1].Concat(frames[2]));
        Assert.DoesNotContain("a:outer resumed", frames[3]);
    }

    [Fact]
    public void WaitingForARoutineThatNeverRanResumesNextFrame()
    {
        var hidden = EngineFixture.Add<Recorder>("hidden");
        hidden.SceneObject.SetActive(false);
        var neverRan = hidden.StartRoutine(Beats(hidden, 10));

        m_Owner.StartRoutine(ResumeAfter(Wait.For(neverRan), m_Owner));
        m_Engine.Tick();

        Assert.Equal(new[] { "a:resumed" }, m_Engine.Log);
    }

    [Fact]
    public void StartingARoutineOnAnInactiveObjectDoesNothing()
    {
        m_Owner.SceneObject.SetActive(false);

        var routine = m_Owner.StartRoutine(Beats(m_Owner, 3));
        m_Owner.SceneObject.SetActive(true);
        m_Engine.Tick(3);

        Assert.False(routine.IsRunning);
        Assert.Empty(Beats());
        Assert.Equal(0, m_Engine.Runtime.Routines.Count);
    }

    [Fact]
    public void ARoutineStartedByARoutineRunsItsFirstStepAtOnce()
    {
        m_Owner.StartRoutine(Starter(m_Owner));

        m_Engine.Tick();

        Assert.Equal(new[] { "a:starting", "a:beat 0", "a:started" }, m_Engine.Log);
    }

    private void End(Ending ending, Recorder probe, Routine routine)
    {
        var parent = probe.Transform.Parent!.SceneObject;
        switch (ending)
        {
            case Ending.DeactivateObject: probe.SceneObject.SetActive(false); break;
            case Ending.DeactivateParent: parent.SetActive(false); break;
            case Ending.DestroyObject: SceneObject.Destroy(probe.SceneObject); break;
            case Ending.DestroyParent: SceneObject.Destroy(parent); break;
            case Ending.DestroyComponent: SceneObject.Destroy(probe); break;
            case Ending.StopRoutine: probe.StopRoutine(routine); break;
        }
    }

    private string[] Beats() => m_Engine.Log.Where(e => e.Contains(":beat ", StringComparison.Ordinal)).Select(e => e[(e.IndexOf(':') + 1)..]).ToArray();

    private static IEnumerator<Wait> Beats(Recorder probe, int count)
    {
        for (var i = 0; i < count; i++)
        {
            probe.Record($"beat {i}");
            yield return Wait.NextFrame;
        }
    }

    private static IEnumerator<Wait> ResumeAfter(Wait wait, Recorder probe)
    {
        yield return wait;
        probe.Record("resumed");
    }

    private static IEnumerator<Wait> Inner(Recorder probe)
    {
        yield return Wait.NextFrame;
        probe.Record("inner 1");
        yield return Wait.NextFrame;
        probe.Record("inner done");
    }

    private static IEnumerator<Wait> Outer(Recorder probe)
    {
        yield return Wait.For(probe.StartRoutine(Inner(probe)));
        probe.Record("outer resumed");
    }

    private static IEnumerator<Wait> Starter(Recorder probe)
    {
        yield return Wait.NextFrame;
        probe.Record("starting");
        probe.StartRoutine(Beats(probe, 1));
        probe.Record("started");
    }

    private sealed class SelfStopper : Recorder
    {
        public Routine Routine { get; private set; }

        protected override string Label => "self";

        protected override void OnCreated() => Routine = StartRoutine(StopsItself());

        private IEnumerator<Wait> StopsItself()
        {
            yield return Wait.NextFrame;
            Record("before stop");
            StopRoutine(Routine);
            yield return Wait.NextFrame;
            Record("after stop");
        }
    }
}
