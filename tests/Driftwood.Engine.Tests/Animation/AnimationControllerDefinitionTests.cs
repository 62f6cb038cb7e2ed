using Driftwood.Engine.Animation;

namespace Driftwood.Engine.Tests.Animation;

public sealed class AnimationControllerDefinitionTests
{
    public static TheoryData<string, Func<AnimationControllerDefinition>> Faults => new()
    {
        { "names no state 'Run'", () => Base(layer => layer.Transition("Idle", "Run")) },
        { "names no state 'Swim'", () => Base(layer => layer.Transition("Swim", "Idle")) },
        { "names no state 'Asleep'", () => Base(layer => layer.Default("Asleep")) },
        { "'speed', which is not a declared parameter", () => Base(layer => layer.FromAnyState("Idle", TransitionCondition.Greater("speed", 1f))) },
        { "reads 'Attack' as a Bool parameter, but it is declared as a Trigger", () => Base(layer => layer.FromAnyState("Idle", TransitionCondition.IsTrue("Attack"))) },
        { "reads 'velocity' as a Trigger parameter, but it is declared as a Float", () => Base(layer => layer.FromAnyState("Idle", TransitionCondition.Trigger("velocity"))) },
        { "reads 'Attacking' as a Float parameter", () => Base(layer => layer.State(new AnimationState("Run") { SpeedParameter = "Attacking" })) },
        { "has length 0", () => Base(layer => layer.State(new AnimationState("Blink") { Length = 0f })) },
    };

    [Theory]
    [MemberData(nameof(Faults))]
    public void AFaultyDefinitionIsRefusedWhenAControllerFirstUsesIt(string message, Func<AnimationControllerDefinition> build)
    {
        using var rig = new ControllerRig();
        var definition = build();

        var error = Assert.Throws<InvalidOperationException>(() => rig.Controller.Definition = definition);

        Assert.Contains(message, error.Message);
    }

    [Fact]
    public void DuplicateNamesAreRefusedAtOnce()
    {
        Assert.Throws<ArgumentException>(() => new AnimationControllerDefinition().Float("velocity").Bool("velocity"));
        Assert.Throws<ArgumentException>(() => Base(layer => layer.State(new AnimationState("Idle"))));
    }

    [Fact]
    public void ADefinitionInUseNoLongerChangesAndServesManyControllers()
    {
        var definition = Base(_ => { });
        using var rig = new ControllerRig(definition);
        var second = rig.Object.AddComponent<AnimationController>();
        second.Definition = definition;

        Assert.Throws<InvalidOperationException>(() => definition.Float("late"));
        Assert.Throws<InvalidOperationException>(() => definition.Layers[0].State(new AnimationState("Late")));

        rig.Controller.SetFloat("velocity", 3f);
        Assert.Equal(0f, second.GetFloat("velocity"));
    }

    private static AnimationControllerDefinition Base(Action<AnimationLayerDefinition> more) => new AnimationControllerDefinition()
        .Float("velocity")
        .Bool("Attacking")
        .Trigger("Attack")
        .Layer("Base", 1f, layer => more(layer.State(new AnimationState("Idle"))));
}
