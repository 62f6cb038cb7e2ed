using Driftwood.Engine.Core;

namespace Driftwood.Engine.Tests.Core;

public sealed class ActiveInHierarchyTests : IDisposable
{
    private readonly EngineFixture m_Engine = new();

    public void Dispose() => m_Engine.Dispose();

    [Theory]
    [InlineData(true, true, true, true)]
    [InlineData(false, true, true, false)]
    [InlineData(true, false, true, false)]
    [InlineData(true, true, false, false)]
    [InlineData(false, false, false, false)]
    public void AnObjectIsActiveOnlyWhenItAndEveryAncestorAre(bool rootActive, bool middleActive, bool leafActive, bool expected)
    {
        var root = SceneObject.Create("root");
        var middle = SceneObject.Create("middle", root.Transform);
        var leaf = SceneObject.Create("leaf", middle.Transform);

        leaf.SetActive(leafActive);
        middle.SetActive(middleActive);
        root.SetActive(rootActive);

        Assert.Equal(expected, leaf.ActiveInHierarchy);
        Assert.Equal(leafActive, leaf.ActiveSelf);
    }

    [Fact]
    public void AChildCreatedUnderAnInactiveParentIsInactive()
    {
        var parent = SceneObject.Create("parent");
        parent.SetActive(false);

        EngineFixture.Add<Probe>("child", parent.Transform);

        Assert.Equal(new[] { "child:created" }, m_Engine.Drain());
    }

    [Fact]
    public void DeactivatingAParentDisablesItsChildrenAndActivatingEnablesThemAgain()
    {
        var parent = SceneObject.Create("parent");
        EngineFixture.Add<Probe>("child", parent.Transform);
        m_Engine.Log.Clear();

        parent.SetActive(false);
        parent.SetActive(true);

        Assert.Equal(new[] { "child:disabled", "child:enabled" }, m_Engine.Drain());
    }

    [Fact]
    public void AChildThatIsItselfInactiveStaysDisabledWhenItsParentIsActivated()
    {
        var parent = SceneObject.Create("parent");
        var child = EngineFixture.Add<Probe>("child", parent.Transform);
        child.SceneObject.SetActive(false);
        parent.SetActive(false);
        m_Engine.Log.Clear();

        parent.SetActive(true);

        Assert.Empty(m_Engine.Log);
        Assert.False(child.SceneObject.ActiveInHierarchy);
    }

    [Fact]
    public void ReparentingUnderAnInactiveParentDisablesAndMovingOutEnables()
    {
        var inactive = SceneObject.Create("inactive");
        inactive.SetActive(false);
        var probe = EngineFixture.Add<Probe>("moved");
        m_Engine.Log.Clear();

        probe.Transform.SetParent(inactive.Transform);
        Assert.False(probe.SceneObject.ActiveInHierarchy);
        probe.Transform.SetParent(null);

        Assert.True(probe.SceneObject.ActiveInHierarchy);
        Assert.Equal(new[] { "moved:disabled", "moved:enabled" }, m_Engine.Drain());
    }

    [Fact]
    public void AParentsEnabledHookSeesItsChildrenActive()
    {
        var parent = SceneObject.Create("parent");
        var counter = parent.AddComponent<CountsChildProbesWhenEnabled>();
        EngineFixture.Add<Probe>("child", parent.Transform);
        parent.SetActive(false);

        parent.SetActive(true);

        Assert.Equal(1, counter.Found);
    }

    [Fact]
    public void ChildSearchesSkipInactiveObjectsUnlessAsked()
    {
        var root = SceneObject.Create("root");
        var hidden = EngineFixture.Add<Probe>("hidden", root.Transform);
        hidden.SceneObject.SetActive(false);
        var shown = EngineFixture.Add<Probe>("shown", root.Transform);

        Assert.Same(shown, root.GetComponentInChildren<Probe>());
        Assert.Same(hidden, root.GetComponentInChildren<Probe>(includeInactive: true));
        Assert.Equal(new[] { shown }, root.GetComponentsInChildren<Probe>());
        Assert.Equal(new[] { hidden, shown }, root.GetComponentsInChildren<Probe>(includeInactive: true));
    }

    [Fact]
    public void ChildSearchesSearchDepthFirstFromTheObjectItself()
    {
        var root = EngineFixture.Add<Probe>("root");
        var child = SceneObject.Create("child", root.Transform);
        var grandchild = EngineFixture.Add<Probe>("grandchild", child.Transform);
        EngineFixture.Add<Probe>("sibling", root.Transform);

        Assert.Same(root, root.GetComponentInChildren<Probe>());
        Assert.Same(grandchild, child.GetComponentInChildren<Probe>());
        Assert.Equal(new[] { "root", "grandchild", "sibling" }, root.GetComponentsInChildren<Probe>().Select(p => p.Name));
    }

    [Fact]
    public void AnInactiveObjectFindsNothingInItsChildrenUnlessAsked()
    {
        var root = SceneObject.Create("root");
        var child = EngineFixture.Add<Probe>("child", root.Transform);
        root.SetActive(false);

        Assert.Null(root.GetComponentInChildren<Probe>());
        Assert.Same(child, root.GetComponentInChildren<Probe>(includeInactive: true));
    }

    [Fact]
    public void ParentSearchFindsTheNearestAncestorAndItselfFirst()
    {
        var top = EngineFixture.Add<Probe>("top");
        var middle = EngineFixture.Add<Probe>("middle", top.Transform);
        var plain = SceneObject.Create("plain", middle.Transform);
        var leaf = EngineFixture.Add<Probe>("leaf", plain.Transform);

        Assert.Same(middle, plain.GetComponentInParent<Probe>());
        Assert.Same(leaf, leaf.GetComponentInParent<Probe>());
        Assert.Same(top, top.GetComponentInParent<Probe>());
        Assert.Null(plain.GetComponentInParent<Driver>());
    }

    private sealed class CountsChildProbesWhenEnabled : Component
    {
        public int Found { get; private set; }

        protected override void OnEnabled() => Found = GetComponentsInChildren<Probe>().Length;
    }
}
