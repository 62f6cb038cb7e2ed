using System.Numerics;
using Driftwood.Engine.Animation;
using Driftwood.Engine.Tests.Mathematics;

namespace Driftwood.Engine.Tests.Animation;

public sealed class AnimationControllerPoseTests
{
    // holds the model's local position at (x, 0, 0)
    private static AnimationClip PositionAt(string name, float x) =>
        new AnimationClip(name).Animate(AnimatedProperties.LocalPosition, keys => keys.Key(0f, new Vector3(x, 0f, 0f)));

    // the model's local scale grows linearly from 1 to 3 over one second
    private static readonly AnimationClip s_Grow = new AnimationClip("Grow")
        .Animate(AnimatedProperties.LocalScale, keys => keys.Key(0f, Vector3.One).Key(1f, new Vector3(3f)));

    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(0.5f, 5f)]
    [InlineData(1f, 10f)]
    public void AnUpperLayerLeansOnTheBasePoseByItsWeight(float weight, float x)
    {
        var definition = new AnimationControllerDefinition()
            .Layer("Base", 1f, layer => layer.State(new AnimationState("Stand") { Clip = PositionAt("Stand", 0f) }))
            .Layer("Lean", 0f, layer => layer.State(new AnimationState("Lean") { Clip = PositionAt("Lean", 10f) }));
        using var rig = new ControllerRig(definition);

        rig.Controller.SetLayerWeight(1, weight);
        rig.Controller.Update(0f);

        Approx.Equal(new Vector3(x, 0f, 0f), rig.Object.Transform.LocalPosition);
    }

    [Fact]
    public void LayerWeightsStartFromTheDefinitionAreClampedAndComeBackOnRebind()
    {
        var definition = new AnimationControllerDefinition()
            .Layer("Base", 1f, _ => { })
            .Layer("Fighting", 0f, _ => { })
            .Layer("Tired", 0.5f, _ => { });
        using var rig = new ControllerRig(definition);
        var controller = rig.Controller;

        Assert.Equal(3, controller.LayerCount);
        Assert.Equal(new[] { 1f, 0f, 0.5f }, Enumerable.Range(0, 3).Select(controller.GetLayerWeight));
        Assert.Equal(2, controller.GetLayerIndex("Tired"));
        Assert.Equal(-1, controller.GetLayerIndex("Swimming"));

        controller.SetLayerWeight(1, 3f);
        controller.SetLayerWeight(2, -1f);
        Assert.Equal(1f, controller.GetLayerWeight(1));
        Assert.Equal(0f, controller.GetLayerWeight(2));

        controller.Rebind();
        Assert.Equal(new[] { 1f, 0f, 0.5f }, Enumerable.Range(0, 3).Select(controller.GetLayerWeight));
        Assert.Throws<ArgumentOutOfRangeException>(() => controller.GetLayerWeight(3));
    }

    [Fact]
    public void ALayerAtWeightZeroStillRunsItsStateMachine()
    {
        var definition = new AnimationControllerDefinition()
            .Trigger("Hit")
            .Layer("Base", 1f, layer => layer.State(new AnimationState("Idle")))
            .Layer("Flinch", 0f, layer => layer
                .State(new AnimationState("Calm"))
                .State(new AnimationState("Flinch") { Clip = PositionAt("Flinch", 10f) })
                .Transition("Calm", "Flinch", TransitionCondition.Trigger("Hit")));
        using var rig = new ControllerRig(definition);

        rig.Controller.SetTrigger("Hit");
        rig.Controller.Update(0.1f);

        Assert.Equal("Flinch", rig.State(1));
        Assert.Equal(Vector3.Zero, rig.Object.Transform.LocalPosition);
    }

    [Theory]
    [InlineData(1f, 1f, null, 0.25f)]
    [InlineData(2f, 1f, null, 0.5f)]
    [InlineData(1f, 0.5f, null, 0.125f)]
    [InlineData(2f, 0.5f, 0.4f, 0.1f)]
    [InlineData(1f, 1f, 0f, 0f)]
    [InlineData(0f, 1f, null, 0f)]
    public void TheControllersSpeedTheStatesSpeedAndItsMultiplierScaleStateTime(float controllerSpeed, float stateSpeed, float? multiplier, float normalizedTime)
    {
        var definition = new AnimationControllerDefinition()
            .Float("RunAnimSpeedMultiplier", 1f)
            .Layer("Base", 1f, layer => layer.State(new AnimationState("Run")
            {
                Length = 1f,
                Loop = true,
                Speed = stateSpeed,
                SpeedParameter = multiplier is null ? null : "RunAnimSpeedMultiplier",
            }));
        using var rig = new ControllerRig(definition);
        rig.Controller.Speed = controllerSpeed;
        if (multiplier is { } value) rig.Controller.SetFloat("RunAnimSpeedMultiplier", value);
        rig.Controller.Update(0f);

        rig.Controller.Update(0.25f);

        Assert.Equal(normalizedTime, rig.Controller.GetCurrentStateInfo(0).NormalizedTime, 5);
    }

    [Theory]
    [InlineData(false, 0.5f, 2f)]
    [InlineData(false, 1.5f, 3f)]
    [InlineData(true, 1.25f, 1.5f)]
    public void AStateSamplesItsClipAcrossOnePassAndLoopsOrHoldsTheEnd(bool loop, float seconds, float scale)
    {
        var definition = new AnimationControllerDefinition()
            .Layer("Base", 1f, layer => layer.State(new AnimationState("Grow") { Clip = s_Grow, Loop = loop }));
        using var rig = new ControllerRig(definition);
        rig.Controller.Update(0f);

        for (var elapsed = 0f; elapsed < seconds; elapsed += 0.125f) rig.Controller.Update(0.125f);

        Approx.Equal(new Vector3(scale), rig.Object.Transform.LocalScale);
        Assert.Equal(seconds, rig.Controller.GetCurrentStateInfo(0).NormalizedTime, 5);
    }

    [Fact]
    public void UpdateWithZeroTimeShowsTheDefaultPoseAtOnceAfterARebind()
    {
        var definition = new AnimationControllerDefinition()
            .Trigger("Die")
            .Layer("Base", 1f, layer => layer
                .State(new AnimationState("Idle") { Clip = PositionAt("Idle", 1f) })
                .State(new AnimationState("Dead") { Clip = PositionAt("Dead", -5f) })
                .FromAnyState("Dead", TransitionCondition.Trigger("Die")));
        using var rig = new ControllerRig(definition);
        rig.Controller.SetTrigger("Die");
        rig.Controller.Update(0.1f);
        Assert.Equal(-5f, rig.Object.Transform.LocalPosition.X);

        rig.Controller.Rebind();
        rig.Controller.Update(0f);

        Assert.Equal(1f, rig.Object.Transform.LocalPosition.X);
        Assert.Equal(0f, rig.Controller.GetCurrentStateInfo(0).NormalizedTime);
    }

    [Fact]
    public void AMotionCallbackGetsTheStateAndTheLayerWeightAndIsSkippedAtWeightZero()
    {
        var calls = new List<(string Name, float NormalizedTime, float Weight)>();
        void Record(AnimationController controller, AnimationStateInfo state, float weight) => calls.Add((state.Name, state.NormalizedTime, weight));
        var definition = new AnimationControllerDefinition()
            .Layer("Base", 1f, _ => { })
            .Layer("Swing", 0.5f, layer => layer.State(new AnimationState("Swing") { Length = 2f, Loop = true, Motion = Record }));
        using var rig = new ControllerRig(definition);

        rig.Controller.Update(0f);
        rig.Controller.Update(0.5f);
        rig.Controller.SetLayerWeight(1, 0f);
        rig.Controller.Update(0.5f);

        Assert.Equal(new[] { ("Swing", 0f, 0.5f), ("Swing", 0.25f, 0.5f) }, calls);
    }

    [Fact]
    public void ClipsListsEachStatesClipOnceInDefinitionOrder()
    {
        var death = new AnimationClip("Death", length: 1.2f);
        var walk = PositionAt("Walk", 1f);
        var definition = new AnimationControllerDefinition()
            .Layer("Base", 1f, layer => layer
                .State(new AnimationState("Idle"))
                .State(new AnimationState("Walk") { Clip = walk })
                .State(new AnimationState("Run") { Clip = walk, Speed = 2f }))
            .Layer("Upper", 0f, layer => layer.State(new AnimationState("Die") { Clip = death }));
        using var rig = new ControllerRig(definition);

        Assert.Equal(new[] { walk, death }, rig.Controller.Clips);
        Assert.Equal(1.2f, rig.Controller.GetCurrentStateInfo(1).Length);
    }
}
