using Driftwood.Engine.Animation;

namespace Driftwood.Engine.Tests.Animation;

public sealed class AnimationControllerTransitionTests
{
    private const float STEP = 0.125f;

    // Idle -> Attack on the trigger; Attack (0.5 s) back to Idle when it has played through
    private static AnimationControllerDefinition Fighter(List<string>? log = null) => new AnimationControllerDefinition()
        .Trigger("Attack")
        .Layer("Base", 1f, layer => layer
            .State(new AnimationState("Idle") { Loop = true, Behaviours = { new LoggingBehaviour("idle", log ?? new()) } })
            .State(new AnimationState("Attack") { Tag = "Attack", Length = 0.5f, Behaviours = { new LoggingBehaviour("attack", log ?? new()) } })
            .Transition("Idle", "Attack", TransitionCondition.Trigger("Attack"))
            .Transition("Attack", "Idle", exitTime: 1f));

    [Fact]
    public void ATriggerTransitionIsTakenOnceAndConsumesTheTrigger()
    {
        using var rig = new ControllerRig(Fighter());
        var controller = rig.Controller;
        controller.Update(0f);

        controller.SetTrigger("Attack");
        controller.Update(STEP);

        Assert.True(controller.IsInState(0, "Attack"));
        Assert.True(controller.GetCurrentStateInfo(0).IsTag("Attack"));
        Assert.False(controller.IsTriggerSet("Attack"));

        Assert.Equal(4, rig.StepsUntilLeaving(STEP));
        Assert.Equal("Idle", rig.State());
        Assert.Equal(-1, rig.StepsUntilLeaving(STEP, limit: 20));
    }

    [Fact]
    public void ATriggerSetWhereNoTransitionTakesItWaitsForOne()
    {
        using var rig = new ControllerRig(Fighter());
        var controller = rig.Controller;
        controller.SetTrigger("Attack");
        controller.Update(STEP);
        Assert.Equal("Attack", rig.State());

        controller.SetTrigger("Attack");
        rig.StepsUntilLeaving(STEP);
        Assert.True(controller.IsTriggerSet("Attack"));

        controller.Update(STEP);
        Assert.Equal("Attack", rig.State());
        Assert.False(controller.IsTriggerSet("Attack"));
    }

    [Theory]
    [InlineData(ConditionMode.Greater, 0.2f, true)]
    [InlineData(ConditionMode.Greater, 0.1f, false)]
    [InlineData(ConditionMode.Greater, 0f, false)]
    [InlineData(ConditionMode.Less, 0.05f, true)]
    [InlineData(ConditionMode.Less, 0.1f, false)]
    [InlineData(ConditionMode.True, 1f, true)]
    [InlineData(ConditionMode.True, 0f, false)]
    [InlineData(ConditionMode.False, 0f, true)]
    [InlineData(ConditionMode.False, 1f, false)]
    public void ConditionsCompareTheirParameter(ConditionMode mode, float value, bool taken)
    {
        var isFloat = mode is ConditionMode.Greater or ConditionMode.Less;
        var definition = new AnimationControllerDefinition()
            .Float("velocity")
            .Bool("walking")
            .Layer("Base", 1f, layer => layer
                .State(new AnimationState("Idle"))
                .State(new AnimationState("Walk"))
                .Transition("Idle", "Walk", new TransitionCondition(isFloat ? "velocity" : "walking", mode, 0.1f)));
        using var rig = new ControllerRig(definition);
        // the other kind's value is set to what would pass if it were read by mistake
        rig.Controller.SetFloat("velocity", isFloat ? value : 0.2f);
        rig.Controller.SetBool("walking", isFloat ? mode == ConditionMode.True : value != 0f);

        rig.Controller.Update(STEP);

        Assert.Equal(taken ? "Walk" : "Idle", rig.State());
    }

    [Fact]
    public void EveryConditionOfATransitionMustHold()
    {
        var definition = new AnimationControllerDefinition()
            .Float("velocity")
            .Trigger("Jump")
            .Layer("Base", 1f, layer => layer
                .State(new AnimationState("Idle"))
                .State(new AnimationState("Leap"))
                .Transition("Idle", "Leap", TransitionCondition.Trigger("Jump"), TransitionCondition.Greater("velocity", 1f)));
        using var rig = new ControllerRig(definition);

        rig.Controller.SetTrigger("Jump");
        rig.Controller.Update(STEP);
        Assert.Equal("Idle", rig.State());
        Assert.True(rig.Controller.IsTriggerSet("Jump"));

        rig.Controller.SetFloat("velocity", 2f);
        rig.Controller.Update(STEP);
        Assert.Equal("Leap", rig.State());
        Assert.False(rig.Controller.IsTriggerSet("Jump"));
    }

    [Theory]
    [InlineData(0.5f, false, 4)]
    [InlineData(1f, false, 8)]
    [InlineData(1f, true, 8)]
    [InlineData(2f, true, 16)]
    public void AnExitTimeWaitsForThatFractionOfTheState(float exitTime, bool loop, int steps)
    {
        var definition = new AnimationControllerDefinition()
            .Layer("Base", 1f, layer => layer
                .State(new AnimationState("Wave") { Length = 1f, Loop = loop })
                .State(new AnimationState("Rest"))
                .Transition("Wave", "Rest", exitTime));
        using var rig = new ControllerRig(definition);
        rig.Controller.Update(0f);

        Assert.Equal(steps, rig.StepsUntilLeaving(STEP));
    }

    [Fact]
    public void AnExitTimeWithAConditionNeedsBoth()
    {
        var definition = new AnimationControllerDefinition()
            .Bool("done")
            .Layer("Base", 1f, layer => layer
                .State(new AnimationState("Wave") { Length = 1f })
                .State(new AnimationState("Rest"))
                .Transition("Wave", "Rest", 0.5f, TransitionCondition.IsTrue("done")));
        using var rig = new ControllerRig(definition);
        rig.Controller.Update(0f);

        rig.Controller.SetBool("done", true);
        Assert.Equal(4, rig.StepsUntilLeaving(STEP));
    }

    [Theory]
    [InlineData("Idle")]
    [InlineData("Walk")]
    public void AnAnyStateTransitionLeavesWhicheverStateIsCurrentButNeverReentersItsTarget(string from)
    {
        var definition = new AnimationControllerDefinition()
            .Bool("walking")
            .Bool("dead")
            .Layer("Base", 1f, layer => layer
                .State(new AnimationState("Idle"))
                .State(new AnimationState("Walk"))
                .State(new AnimationState("Dead") { Length = 1f })
                .Transition("Idle", "Walk", TransitionCondition.IsTrue("walking"))
                .FromAnyState("Dead", TransitionCondition.IsTrue("dead")));
        using var rig = new ControllerRig(definition);
        rig.Controller.SetBool("walking", from == "Walk");
        rig.Controller.Update(STEP);
        Assert.Equal(from, rig.State());

        rig.Controller.SetBool("dead", true);
        rig.Controller.Update(STEP);
        rig.Controller.Update(STEP);

        Assert.Equal("Dead", rig.State());
        Assert.Equal(0.125f, rig.Controller.GetCurrentStateInfo(0).NormalizedTime);
    }

    [Fact]
    public void AnAnyStateTransitionGoesBeforeTheCurrentStatesOwn()
    {
        var definition = new AnimationControllerDefinition()
            .Trigger("go")
            .Layer("Base", 1f, layer => layer
                .State(new AnimationState("Idle"))
                .State(new AnimationState("Own"))
                .State(new AnimationState("Any"))
                .Transition("Idle", "Own", TransitionCondition.Trigger("go"))
                .FromAnyState("Any", TransitionCondition.Trigger("go")));
        using var rig = new ControllerRig(definition);

        rig.Controller.SetTrigger("go");
        rig.Controller.Update(STEP);

        Assert.Equal("Any", rig.State());
    }

    [Fact]
    public void BehavioursAreToldOfEnteringAndLeavingInOrder()
    {
        var log = new List<string>();
        using var rig = new ControllerRig(Fighter(log));
        var controller = rig.Controller;

        controller.Update(0f);
        controller.SetTrigger("Attack");
        controller.Update(STEP);
        rig.StepsUntilLeaving(STEP);

        Assert.Equal(new[] { "idle enter@0", "idle exit@0", "attack enter@0", "attack exit@0", "idle enter@0" }, log);
    }

    [Fact]
    public void BehavioursOfOneStateRunInTheOrderAttachedAndReportTheirLayer()
    {
        var log = new List<string>();
        var definition = new AnimationControllerDefinition()
            .Layer("Base", 1f, layer => layer.State(new AnimationState("Idle")))
            .Layer("Upper", 0f, layer => layer
                .State(new AnimationState("Wave") { Length = 0.25f, Behaviours = { new LoggingBehaviour("first", log), new LoggingBehaviour("second", log) } })
                .State(new AnimationState("Rest"))
                .Transition("Wave", "Rest", 1f));
        using var rig = new ControllerRig(definition);

        rig.Controller.Update(0f);
        rig.Controller.Update(STEP);
        rig.Controller.Update(STEP);

        Assert.Equal(new[] { "first enter@1", "second enter@1", "first exit@1", "second exit@1" }, log);
    }

    [Fact]
    public void RebindReturnsToTheDefaultStateWithoutTellingTheStateLeftAndEntersItAnewOnTheNextUpdate()
    {
        var log = new List<string>();
        using var rig = new ControllerRig(Fighter(log));
        var controller = rig.Controller;
        controller.SetTrigger("Attack");
        controller.Update(STEP);
        controller.Update(STEP);
        log.Clear();

        controller.Rebind();
        Assert.Equal("Idle", rig.State());
        Assert.Equal(0f, controller.GetCurrentStateInfo(0).NormalizedTime);
        Assert.Empty(log);

        controller.Update(0f);
        Assert.Equal(new[] { "idle enter@0" }, log);
    }

    [Fact]
    public void AnotherDefaultStateCanBeNamed()
    {
        var definition = new AnimationControllerDefinition()
            .Layer("Base", 1f, layer => layer
                .State(new AnimationState("Idle"))
                .State(new AnimationState("Sleeping"))
                .Default("Sleeping"));
        using var rig = new ControllerRig(definition);

        Assert.True(rig.Controller.IsInState(0, "Sleeping"));
    }
}
