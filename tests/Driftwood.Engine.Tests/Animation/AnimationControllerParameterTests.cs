using Driftwood.Engine.Animation;

namespace Driftwood.Engine.Tests.Animation;

public sealed class AnimationControllerParameterTests
{
    private static AnimationControllerDefinition Declared() => new AnimationControllerDefinition()
        .Float("velocity")
        .Float("RunAnimSpeedMultiplier", 1.075f)
        .Bool("Attacking")
        .Bool("Grounded", true)
        .Trigger("Attack")
        .Layer("Base", 1f, layer => layer.State(new AnimationState("Idle")));

    [Fact]
    public void DeclaredParametersStartAtTheirDefaults()
    {
        using var rig = new ControllerRig(Declared());

        Assert.Equal(0f, rig.Controller.GetFloat("velocity"));
        Assert.Equal(1.075f, rig.Controller.GetFloat("RunAnimSpeedMultiplier"));
        Assert.False(rig.Controller.GetBool("Attacking"));
        Assert.True(rig.Controller.GetBool("Grounded"));
        Assert.False(rig.Controller.IsTriggerSet("Attack"));
    }

    [Fact]
    public void RebindPutsDeclaredValuesBackAndForgetsUndeclaredOnes()
    {
        using var rig = new ControllerRig(Declared());
        var controller = rig.Controller;
        controller.SetFloat("RunAnimSpeedMultiplier", 0.4f);
        controller.SetBool("Grounded", false);
        controller.SetTrigger("Attack");
        controller.SetFloat("undeclared", 3f);
        controller.SetTrigger("undeclared trigger");

        controller.Rebind();

        Assert.Equal(1.075f, controller.GetFloat("RunAnimSpeedMultiplier"));
        Assert.True(controller.GetBool("Grounded"));
        Assert.False(controller.IsTriggerSet("Attack"));
        Assert.Equal(0f, controller.GetFloat("undeclared"));
        Assert.False(controller.IsTriggerSet("undeclared trigger"));
    }

    [Fact]
    public void WithoutADefinitionItKeepsWhatTheGameSetsOnOneEmptyBaseLayer()
    {
        using var rig = new ControllerRig();
        var controller = rig.Controller;

        controller.SetFloat("velocity", 4.5f);
        controller.Update(0.1f);

        Assert.Equal(4.5f, controller.GetFloat("velocity"));
        Assert.Equal(1, controller.LayerCount);
        Assert.Equal(1f, controller.GetLayerWeight(0));
        Assert.Equal(AnimationStateInfo.None, controller.GetCurrentStateInfo(0));
        Assert.False(controller.GetCurrentStateInfo(0).IsTag("Attack"));
        Assert.Empty(controller.Clips);
    }

    [Fact]
    public void ATriggerStaysSetUntilConsumedOrReset()
    {
        using var rig = new ControllerRig(Declared());
        var controller = rig.Controller;

        controller.SetTrigger("Attack");
        controller.Update(0.5f);
        Assert.True(controller.IsTriggerSet("Attack"));

        Assert.True(controller.ConsumeTrigger("Attack"));
        Assert.False(controller.ConsumeTrigger("Attack"));

        controller.SetTrigger("Attack");
        controller.ResetTrigger("Attack");
        Assert.False(controller.IsTriggerSet("Attack"));
    }
}
