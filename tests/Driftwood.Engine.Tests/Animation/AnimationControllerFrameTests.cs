using Driftwood.Engine.Animation;

namespace Driftwood.Engine.Tests.Animation;

public sealed class AnimationControllerFrameTests : IDisposable
{
    private readonly ControllerRig m_Rig = new(new AnimationControllerDefinition()
        .Trigger("Attack")
        .Layer("Base", 1f, layer => layer
            .State(new AnimationState("Idle") { Length = 1f, Loop = true })
            .State(new AnimationState("Attack") { Length = 1f })
            .Transition("Idle", "Attack", TransitionCondition.Trigger("Attack"))));

    public void Dispose() => m_Rig.Dispose();

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AnimationRunsAfterTheUpdatesAndTheWaitRoutinesAndBeforeTheAfterUpdates(bool fromRoutine)
    {
        var puller = EngineFixture.Add<TriggerPuller>("puller");
        puller.Controller = m_Rig.Controller;
        puller.Trigger = "Attack";
        puller.FromRoutine = fromRoutine;
        m_Rig.Engine.Tick();
        m_Rig.Engine.Log.Clear();

        puller.Armed = true;
        m_Rig.Engine.Tick(fromRoutine ? 2 : 1);

        Assert.Equal(new[] { "pulled", "after: Attack" }, m_Rig.Engine.Hooks("puller").Where(e => e != "after: Idle"));
    }

    [Fact]
    public void ControllersAdvanceByGameTimeAndStandStillAtTimeScaleZero()
    {
        m_Rig.Engine.Tick(5, 0.05f);
        Assert.Equal(0.2f, m_Rig.Controller.GetCurrentStateInfo(0).NormalizedTime, 4);

        m_Rig.Engine.Runtime.Clock.TimeScale = 0f;
        m_Rig.Engine.Tick(5, 0.05f);
        Assert.Equal(0.2f, m_Rig.Controller.GetCurrentStateInfo(0).NormalizedTime, 4);

        m_Rig.Engine.Runtime.Clock.TimeScale = 2f;
        m_Rig.Engine.Tick(2, 0.05f);
        Assert.Equal(0.4f, m_Rig.Controller.GetCurrentStateInfo(0).NormalizedTime, 4);
    }

    [Fact]
    public void ADisabledControllerOrOneOnAnInactiveObjectHoldsItsState()
    {
        m_Rig.Engine.Tick(2, 0.05f);

        m_Rig.Controller.Enabled = false;
        m_Rig.Engine.Tick(4, 0.05f);
        m_Rig.Controller.Enabled = true;
        m_Rig.Object.SetActive(false);
        m_Rig.Engine.Tick(4, 0.05f);
        m_Rig.Object.SetActive(true);
        m_Rig.Engine.Tick(2, 0.05f);

        Assert.Equal(0.15f, m_Rig.Controller.GetCurrentStateInfo(0).NormalizedTime, 4);
    }
}
