using System.Numerics;
using Driftwood.Engine.Core;
using Driftwood.Engine.Routines;
using Driftwood.Engine.UI;
using Driftwood.Game.UI;

namespace Driftwood.Game.Tests.UI;

public sealed class CustomAnimationTests : IDisposable
{
    private readonly GameFixture m_Game = new();
    private readonly CustomAnimation m_Animation = new();
    private readonly RoutineHost m_Owner;

    public CustomAnimationTests() => m_Owner = SceneObject.Create("owner").AddComponent<RoutineHost>();

    public void Dispose() => m_Game.Dispose();

    private Routine Run(IEnumerator<Wait> steps) => m_Owner.StartRoutine(steps);

    private static OpacityGroup Group(float opacity, bool interactable)
    {
        var group = SceneObject.Create("faded").AddComponent<OpacityGroup>();
        group.Opacity = opacity;
        group.Interactable = interactable;
        group.BlocksPointer = interactable;
        return group;
    }

    private static RectBox Widget(Vector2 position)
    {
        var box = SceneObject.Create("widget").AddComponent<RectBox>();
        box.AnchoredPosition = position;
        return box;
    }

    [Fact]
    public void FadingInWhatIsAlreadyOpaqueUnlocksItAtOnceAndEndsOnTheNextFrame()
    {
        var group = Group(1f, interactable: false);
        var fade = Run(m_Animation.FadeIn(group.SceneObject, 1f));
        Assert.True(group.Interactable && group.BlocksPointer);
        Assert.True(fade.IsRunning);

        m_Game.Tick();
        Assert.False(fade.IsRunning);
    }

    [Fact]
    public void FadesStepByTheFixedStepEveryFrameWhateverTheFrameTime()
    {
        var group = Group(0f, interactable: false);
        var fade = Run(m_Animation.FadeIn(group.SceneObject, 10f));
        Assert.Equal(0.2f, group.Opacity, 4);
        m_Game.Tick(1, delta: 0.1f);
        Assert.Equal(0.4f, group.Opacity, 4);
        m_Game.TickUntil(() => group.Interactable, maxFrames: 6);
        Assert.Equal(1f, group.Opacity);
        m_Game.Tick();
        Assert.False(fade.IsRunning);
    }

    [Fact]
    public void FadingOutLocksAtOnceAndLeavesTheObjectActive()
    {
        var group = Group(1f, interactable: true);
        var fade = Run(m_Animation.FadeOut(group.SceneObject, 25f));
        Assert.False(group.Interactable || group.BlocksPointer);

        m_Game.Tick(3);
        Assert.Equal(0f, group.Opacity);
        Assert.False(fade.IsRunning);
        Assert.True(group.SceneObject.ActiveSelf);
    }

    [Fact]
    public void ScalingToZeroEndsWithTheObjectInactiveAtZeroScale()
    {
        var target = SceneObject.Create("shrinking");
        target.Transform.LocalScale = new Vector3(3f, 2f, 1f);
        var shrink = Run(m_Animation.ScaleToZero(target));
        Assert.Equal(new Vector3(1f, 0f, -1f), target.Transform.LocalScale);

        m_Game.Tick(2);
        Assert.Equal(Vector3.Zero, target.Transform.LocalScale);
        Assert.False(target.ActiveSelf);
        m_Game.Tick();
        Assert.False(shrink.IsRunning);
    }

    [Fact]
    public void AMoveEndsWithinATenthOfItsDestinationWithoutSnapping()
    {
        var widget = Widget(Vector2.Zero);
        var move = Run(m_Animation.MoveObjectLerpAnimation(widget, new Vector3(100f, 0f, 0f), 8f));
        m_Game.TickUntil(() => !move.IsRunning, maxFrames: 200);

        Assert.InRange(widget.AnchoredPosition.X, 99.9f, 100f - 1e-4f);
        Assert.False(m_Animation.isMoveRunning);
    }

    [Fact]
    public void AMoveRunsOnUnscaledTimeWhileTheGameIsFrozen()
    {
        var widget = Widget(Vector2.Zero);
        m_Game.Runtime.Clock.TimeScale = 0f;
        m_Game.Tick();
        Run(m_Animation.MoveObjectLerpAnimation(widget, new Vector3(0f, 100f, 0f), 6f));
        m_Game.Tick();
        Assert.Equal(19f, widget.AnchoredPosition.Y, 3);
    }

    [Fact]
    public void AMoveCutShortByItsOwnerGoingAwayReleasesTheGate()
    {
        var widget = Widget(Vector2.Zero);
        var first = Run(m_Animation.MoveObjectLerpAnimation(widget, new Vector3(100f, 0f, 0f), 8f));
        var queued = Run(m_Animation.MoveObjectLerpAnimation(widget, new Vector3(0f, 50f, 0f), 8f));
        m_Game.Tick(3);

        m_Owner.SceneObject.SetActive(false);
        Assert.False(first.IsRunning || queued.IsRunning);
        Assert.False(m_Animation.isMoveRunning);

        m_Owner.SceneObject.SetActive(true);
        var later = Run(m_Animation.MoveObjectLerpAnimation(widget, new Vector3(0f, 50f, 0f), 8f));
        m_Game.TickUntil(() => !later.IsRunning, maxFrames: 200);
        Assert.InRange(widget.AnchoredPosition.Y, 49.9f, 50f);
    }

    [Fact]
    public void TheDelayedChangesWaitForGameTime()
    {
        var disabled = SceneObject.Create("disabled");
        var enabled = SceneObject.Create("enabled");
        enabled.SetActive(false);
        var button = SceneObject.Create("button").AddComponent<Button>();
        Run(m_Animation.DelayedObjectDisable(disabled, 0.5f));
        Run(m_Animation.DelayedObjectEnable(enabled, 0.5f));
        Run(m_Animation.DelayedButtonInteractable(button, 0.5f, false));

        m_Game.Tick(29);
        Assert.Equal((true, false, true), (disabled.ActiveSelf, enabled.ActiveSelf, button.Interactable));
        m_Game.Tick(2);
        Assert.Equal((false, true, false), (disabled.ActiveSelf, enabled.ActiveSelf, button.Interactable));
    }
}
