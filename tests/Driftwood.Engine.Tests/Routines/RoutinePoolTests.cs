using Driftwood.Engine.Routines;

namespace Driftwood.Engine.Tests.Routines;

public sealed class RoutinePoolTests : IDisposable
{
    private readonly EngineFixture m_Engine = new();
    private readonly Recorder m_Owner = EngineFixture.Add<Recorder>("a");
    private readonly RoutinePool<string> m_Pool;

    public RoutinePoolTests() => m_Pool = new RoutinePool<string>(Step);

    public void Dispose() => m_Engine.Dispose();

    // each start runs with its own state, also while another start of the pool still runs
    [Fact]
    public void StartsThatOverlapEachRunTheirOwnStepsWithTheirOwnState()
    {
        m_Owner.StartRoutine(m_Pool.Next("x"));
        m_Engine.Tick();
        m_Owner.StartRoutine(m_Pool.Next("y"));
        m_Engine.Tick(3);

        Assert.Equal(new[] { "a:x 0", "a:x 1", "a:y 0", "a:x done", "a:y 1", "a:y done" }, m_Engine.Log);
    }

    public enum Ending { RanOut, Stopped, StoppedFromInside, OwnerDeactivated, NeverStarted }

    // however a routine ends, its runner comes back once: the next two starts get two runners
    [Theory]
    [InlineData(Ending.RanOut)]
    [InlineData(Ending.Stopped)]
    [InlineData(Ending.StoppedFromInside)]
    [InlineData(Ending.OwnerDeactivated)]
    [InlineData(Ending.NeverStarted)]
    public void ARoutineThatEndedHandsItsRunnerBackOnce(Ending ending)
    {
        if (ending == Ending.NeverStarted) m_Owner.SceneObject.SetActive(false);
        var first = m_Pool.Next(ending == Ending.StoppedFromInside ? "stop" : "x");
        var routine = m_Owner.StartRoutine(first);
        if (ending == Ending.Stopped) routine.Stop();
        if (ending == Ending.OwnerDeactivated) m_Owner.SceneObject.SetActive(false);
        m_Engine.Tick(4);
        m_Owner.SceneObject.SetActive(true);
        m_Engine.Log.Clear();

        var second = m_Pool.Next("y");
        var third = m_Pool.Next("z");
        m_Owner.StartRoutine(second);
        m_Owner.StartRoutine(third);
        m_Engine.Tick(3);

        Assert.Same(first, second);
        Assert.NotSame(second, third);
        Assert.Equal(new[] { "a:y 0", "a:z 0", "a:y 1", "a:z 1", "a:y done", "a:z done" }, m_Engine.Log);
    }

    private Wait? Step(int step, string name)
    {
        if (name == "stop" && step == 1)
        {
            m_Owner.StopAllRoutines();
            return Wait.NextFrame;
        }
        if (step < 2)
        {
            m_Owner.Record($"{name} {step}");
            return Wait.NextFrame;
        }
        m_Owner.Record($"{name} done");
        return null;
    }
}
