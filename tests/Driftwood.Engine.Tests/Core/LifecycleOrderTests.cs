using Driftwood.Engine.Core;

namespace Driftwood.Engine.Tests.Core;

public sealed class LifecycleOrderTests : IDisposable
{
    private readonly EngineFixture m_Engine = new();

    public void Dispose() => m_Engine.Dispose();

    [Fact]
    public void HooksRunCreatedEnabledStartedThenFixedStepsUpdateAndAfterUpdate()
    {
        EngineFixture.Add<FixedStepProbe>("a");
        Assert.Equal(new[] { "a:created", "a:enabled" }, m_Engine.Drain());

        m_Engine.Tick(deltaTime: 0.05f);
        Assert.Equal(new[] { "a:started", "a:fixed", "a:fixed", "a:update", "a:after" }, m_Engine.Drain());

        // the 0.01 s left over from the first frame makes a third step
        m_Engine.Tick(deltaTime: 0.05f);
        Assert.Equal(new[] { "a:fixed", "a:fixed", "a:fixed", "a:update", "a:after" }, m_Engine.Drain());
    }

    public static TheoryData<float, float[], int[]> FixedStepCases => new()
    {
        { 1f, new[] { 0.05f, 0.05f }, new[] { 2, 3 } },
        { 1f, new[] { 0.02f, 0.02f }, new[] { 1, 1 } },
        { 1f, new[] { 0.01f, 0.01f, 0.01f, 0.01f }, new[] { 0, 1, 0, 1 } },
        { 1f, new[] { 1f / 60f, 1f / 60f, 1f / 60f }, new[] { 0, 1, 1 } },
        { 0.5f, new[] { 0.04f, 0.04f }, new[] { 1, 1 } },
        { 2f, new[] { 0.05f }, new[] { 5 } },
        { 0f, new[] { 0.05f, 0.05f }, new[] { 0, 0 } },
        // a hitch counts as at most a quarter second
        { 1f, new[] { 2f }, new[] { 12 } },
    };

    [Theory]
    [MemberData(nameof(FixedStepCases))]
    public void FixedStepsFollowScaledTimeAndCarryTheRemainder(float timeScale, float[] frameTimes, int[] expectedSteps)
    {
        EngineFixture.Add<FixedStepProbe>("a");
        m_Engine.Runtime.Clock.TimeScale = timeScale;

        var steps = frameTimes.Select(frameTime =>
        {
            m_Engine.Log.Clear();
            m_Engine.Tick(deltaTime: frameTime);
            return m_Engine.Hooks("a").Count(h => h == "fixed");
        });

        Assert.Equal(expectedSteps, steps.ToArray());
    }

    [Fact]
    public void DisablingStopsTheHooksAndEnablingAgainDoesNotStartTwice()
    {
        var probe = EngineFixture.Add<Probe>("a");
        m_Engine.Tick();
        m_Engine.Log.Clear();

        probe.Enabled = false;
        m_Engine.Tick(2);
        probe.Enabled = true;
        m_Engine.Tick();

        Assert.Equal(new[] { "disabled", "enabled", "update", "after" }, m_Engine.Hooks("a"));
    }

    [Fact]
    public void CreatedRunsOnAnInactiveObjectButEnabledWaitsForActivation()
    {
        var target = SceneObject.Create("a");
        target.SetActive(false);
        target.AddComponent<Probe>();
        m_Engine.Tick(2);
        Assert.Equal(new[] { "created" }, m_Engine.Hooks("a"));

        target.SetActive(true);
        m_Engine.Tick();

        Assert.Equal(new[] { "created", "enabled", "started", "update", "after" }, m_Engine.Hooks("a"));
    }

    [Fact]
    public void AComponentDisabledBeforeItsFirstFrameStartsOnlyOnceEnabled()
    {
        var probe = EngineFixture.Add<Probe>("a");
        probe.Enabled = false;
        m_Engine.Tick(2);
        Assert.Equal(new[] { "created", "enabled", "disabled" }, m_Engine.Hooks("a"));

        probe.Enabled = true;
        m_Engine.Tick();

        Assert.Equal(new[] { "created", "enabled", "disabled", "enabled", "started", "update", "after" }, m_Engine.Hooks("a"));
    }

    [Fact]
    public void AnObjectActivatedTwiceIsEnabledTwiceButStartedOnce()
    {
        var target = SceneObject.Create("a");
        target.SetActive(false);
        target.AddComponent<Probe>();

        target.SetActive(true);
        m_Engine.Tick();
        target.SetActive(false);
        target.SetActive(true);
        m_Engine.Tick();

        var hooks = m_Engine.Hooks("a");
        Assert.Equal(2, hooks.Count(h => h == "enabled"));
        Assert.Equal(1, hooks.Count(h => h == "started"));
    }

    [Fact]
    public void AnObjectReactivatedBeforeItsFirstFrameStartsOnce()
    {
        var probe = EngineFixture.Add<Probe>("a");
        probe.SceneObject.SetActive(false);
        probe.SceneObject.SetActive(true);
        m_Engine.Tick(2);

        Assert.Equal(1, m_Engine.Hooks("a").Count(h => h == "started"));
    }

    [Fact]
    public void AComponentAddedDuringAnUpdateIsNotUpdatedInThatWalk()
    {
        var host = EngineFixture.Add<Probe>("host");
        m_Engine.Tick();
        m_Engine.Log.Clear();

        m_Engine.RunDuringUpdate(() => host.SceneObject.AddComponent<LateProbe>());
        Assert.Equal(new[] { "created", "enabled" }, m_Engine.Hooks("late"));
        m_Engine.Log.Clear();

        m_Engine.Tick();
        Assert.Equal(new[] { "started", "update", "after" }, m_Engine.Hooks("late"));
    }

    [Fact]
    public void AComponentEnabledFromAStartHookStartsBeforeItsFirstUpdate()
    {
        var later = EngineFixture.Add<Probe>("later");
        later.Enabled = false;
        var enabler = EngineFixture.Add<EnablerOnStart>("enabler");
        enabler.Target = later;
        m_Engine.Log.Clear();

        m_Engine.Tick(2);

        Assert.Equal(new[] { "enabled", "started", "update", "after", "update", "after" }, m_Engine.Hooks("later"));
    }

    public enum Removal { Component, Object }

    [Theory]
    [InlineData(Removal.Component)]
    [InlineData(Removal.Object)]
    public void AddedAndRemovedInTheSameFrameIsNeverStartedNorUpdated(Removal removal)
    {
        Probe? added = null;
        m_Engine.RunDuringUpdate(() =>
        {
            added = EngineFixture.Add<Probe>("a");
            if (removal == Removal.Component) SceneObject.Destroy(added);
            else SceneObject.Destroy(added.SceneObject);
            Assert.False(added.IsAlive);
        });
        m_Engine.Tick();

        Assert.Equal(new[] { "created", "enabled", "disabled", "destroyed" }, m_Engine.Hooks("a"));
        Assert.Empty(added!.SceneObject.GetComponents<Probe>());
    }

    public enum Stop { Disable, Deactivate, Destroy }

    [Theory]
    [InlineData(Stop.Disable)]
    [InlineData(Stop.Deactivate)]
    [InlineData(Stop.Destroy)]
    public void AComponentStoppedEarlierInTheWalkIsNotUpdatedAndComesBackOnce(Stop stop)
    {
        // the driver comes first in the walk, so what it does reaches "late" before its turn
        m_Engine.RunDuringUpdate(static () => { });
        var late = EngineFixture.Add<Probe>("late");
        m_Engine.Tick();
        m_Engine.Log.Clear();

        m_Engine.RunDuringUpdate(() =>
        {
            if (stop == Stop.Disable) late.Enabled = false;
            else if (stop == Stop.Deactivate) late.SceneObject.SetActive(false);
            else SceneObject.Destroy(late);
        });
        Assert.DoesNotContain("update", m_Engine.Hooks("late"));
        late.Enabled = true;
        late.SceneObject.SetActive(true);
        m_Engine.Log.Clear();
        m_Engine.Tick();

        var expected = stop == Stop.Destroy ? Array.Empty<string>() : new[] { "update", "after" };
        Assert.Equal(expected, m_Engine.Hooks("late"));
    }

    [Fact]
    public void ADestructionRequestedWhileDestroyingHappensInTheSameFrame()
    {
        var second = EngineFixture.Add<Probe>("second");
        var first = EngineFixture.Add<DestroysOnDestroyed>("first");
        first.Next = second.SceneObject;

        SceneObject.Destroy(first.SceneObject);
        m_Engine.Tick();

        Assert.Equal(new[] { "created", "enabled", "started", "update", "after", "disabled", "destroyed" }, m_Engine.Hooks("second"));
        Assert.Empty(m_Engine.StartScene.GetRootObjects());
    }

    [Fact]
    public void ADestroyedComponentLeavesItsObjectAtTheEndOfTheFrame()
    {
        var probe = EngineFixture.Add<Probe>("a");
        var target = probe.SceneObject;
        m_Engine.Tick();

        SceneObject.Destroy(probe);
        Assert.Null(target.GetComponent<Probe>());
        Assert.Contains(probe, target.Components);
        m_Engine.Tick();

        Assert.DoesNotContain(probe, target.Components);
        Assert.True(target.IsAlive);
    }

    [Fact]
    public void ADestroyedParentTakesItsChildrenWhichCountAsAbsentAtOnce()
    {
        var parent = EngineFixture.Add<Probe>("parent");
        var child = EngineFixture.Add<Probe>("child", parent.Transform);
        m_Engine.Tick();
        m_Engine.Log.Clear();

        SceneObject.Destroy(parent.SceneObject);
        Assert.False(child.IsAlive);
        Assert.False(child.SceneObject.IsAlive);
        Assert.False(child.IsActiveAndEnabled);
        m_Engine.Tick(render: () => m_Engine.Log.Add("render"));

        Assert.Equal(new[] { "disabled", "destroyed" }, m_Engine.Hooks("parent"));
        Assert.Equal(new[] { "disabled", "destroyed" }, m_Engine.Hooks("child"));
        Assert.Equal("render", m_Engine.Log[0]);
        Assert.DoesNotContain(parent.SceneObject, m_Engine.StartScene.GetRootObjects());
    }

    [Fact]
    public void ADestroyedChildStaysAmongItsParentsChildrenUntilTheEndOfTheFrame()
    {
        var parent = SceneObject.Create("parent");
        var child = SceneObject.Create("child", parent.Transform);

        m_Engine.RunDuringUpdate(() =>
        {
            SceneObject.Destroy(child);
            Assert.Same(child.Transform, parent.Transform.GetChild(0));
        });

        Assert.Equal(0, parent.Transform.ChildCount);
    }

    [Fact]
    public void ADestroyedObjectIsNoLongerFound()
    {
        var parent = SceneObject.Create("parent");
        var first = EngineFixture.Add<Probe>("first", parent.Transform);
        var second = EngineFixture.Add<Probe>("second", parent.Transform);

        SceneObject.Destroy(first.SceneObject);

        Assert.Same(second, parent.GetComponentInChildren<Probe>());
        Assert.Equal(new[] { second }, parent.GetComponentsInChildren<Probe>());
        Assert.Same(second, m_Engine.Runtime.FindFirst<Probe>());
        Assert.Equal(new[] { second }, m_Engine.Runtime.FindAll<Probe>());
    }

    [Fact]
    public void OnlyComponentsThatOverrideAHookAreOnItsList()
    {
        var lifecycle = m_Engine.Runtime.Lifecycle;
        EngineFixture.Add<Inert>("inert");
        Assert.Equal((0, 0, 0), (lifecycle.Updates.Count, lifecycle.AfterUpdates.Count, lifecycle.FixedSteps.Count));

        EngineFixture.Add<Probe>("probe");
        Assert.Equal((1, 1, 0), (lifecycle.Updates.Count, lifecycle.AfterUpdates.Count, lifecycle.FixedSteps.Count));

        EngineFixture.Add<FixedStepProbe>("fixed");
        Assert.Equal((2, 2, 1), (lifecycle.Updates.Count, lifecycle.AfterUpdates.Count, lifecycle.FixedSteps.Count));
    }

    [Fact]
    public void AHookMayAddAComponentWhileItsObjectIsActivated()
    {
        var target = SceneObject.Create("a");
        target.AddComponent<AddsProbeWhenReenabled>();
        target.SetActive(false);

        target.SetActive(true);

        Assert.NotNull(target.GetComponent<Probe>());
    }

    [Fact]
    public void EveryComponentHearsTheQuitOnceInactiveOnesIncludedHoweverOftenTheRunIsEnded()
    {
        EngineFixture.Add<QuitProbe>("on");
        EngineFixture.Add<QuitProbe>("off").SceneObject.SetActive(false);

        m_Engine.Runtime.Quit();
        m_Engine.Runtime.Quit();

        Assert.Equal(["on:quitting", "off:quitting"], m_Engine.Log);
        Assert.True(m_Engine.Runtime.QuitRequested);
    }

    private sealed class QuitProbe : Recorder
    {
        protected override void OnApplicationQuitting() => Record("quitting");
    }

    private sealed class LateProbe : Probe
    {
        protected override string Label => "late";
    }

    private sealed class DestroysOnDestroyed : Component
    {
        public SceneObject? Next { get; set; }

        protected override void OnDestroyed() => SceneObject.Destroy(Next);
    }

    private sealed class Inert : Component;

    private sealed class EnablerOnStart : Behaviour
    {
        public Probe? Target { get; set; }

        protected override void OnStarted() => Target!.Enabled = true;
    }

    private sealed class AddsProbeWhenReenabled : Component
    {
        private int m_Enables;

        protected override void OnEnabled()
        {
            if (++m_Enables == 2) SceneObject.AddComponent<Probe>();
        }
    }
}
