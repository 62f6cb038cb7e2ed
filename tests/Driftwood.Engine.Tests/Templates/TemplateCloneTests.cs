using System.Numerics;
using Driftwood.Engine.Core;
using Driftwood.Engine.Mathematics;
using Driftwood.Engine.Templates;
using Driftwood.Engine.Tests.Mathematics;

namespace Driftwood.Engine.Tests.Templates;

public sealed class TemplateCloneTests : IDisposable
{
    private readonly EngineFixture m_Engine = new();

    // a root with a component that looks up a sibling added after it, and a probed child
    private static readonly Template s_Crate = new("Crate", static root =>
    {
        root.AddComponent<NeedsSibling>();
        root.AddComponent<Probe>();
        var lid = SceneObject.Create("lid", root.Transform);
        lid.Transform.LocalPosition = new Vector3(0, 1, 0);
        lid.AddComponent<Probe>();
    });

    public void Dispose() => m_Engine.Dispose();

    [Fact]
    public void CloneRunsEveryCreatedHookThenEveryEnabledHookBeforeItReturns()
    {
        var clone = s_Crate.Clone(Vector3.Zero, Quaternion.Identity);

        Assert.Equal(new[] { "Crate:created", "lid:created", "Crate:enabled", "lid:enabled" }, m_Engine.Drain());
        Assert.NotNull(clone.GetComponent<NeedsSibling>()!.FoundWhenEnabled);
    }

    [Fact]
    public void CloneIsPlacedAtTheWorldPoseUnderTheParent()
    {
        var parent = SceneObject.Create("shelf").Transform;
        parent.LocalPosition = new Vector3(10, 0, 0);
        parent.LocalRotation = Rotations.Yaw(90);
        var rotation = Rotations.Yaw(45);

        var clone = s_Crate.Clone(new Vector3(1, 2, 3), rotation, parent);

        Assert.Same(parent, clone.Transform.Parent);
        Approx.Equal(new Vector3(1, 2, 3), clone.Transform.Position);
        Approx.SameRotation(rotation, clone.Transform.Rotation);
        Approx.Equal(new Vector3(1, 3, 3), clone.Transform.Find("lid")!.Position);
    }

    [Fact]
    public void EachCloneIsANewTreeInTheActiveScene()
    {
        var first = s_Crate.Clone();
        var second = s_Crate.Clone();

        Assert.NotSame(first, second);
        Assert.NotSame(first.Transform.GetChild(0), second.Transform.GetChild(0));
        Assert.Equal(new[] { first, second }, m_Engine.StartScene.GetRootObjects());
    }

    [Fact]
    public void AnInactivePartOfATemplateIsCreatedButNotEnabled()
    {
        var lantern = new Template("Lantern", static root =>
        {
            var flame = SceneObject.Create("flame", root.Transform);
            flame.SetActive(false);
            flame.AddComponent<Probe>();
        });

        lantern.Clone();

        Assert.Equal(new[] { "flame:created" }, m_Engine.Drain());
    }

    [Fact]
    public void ACloneMadeFromACreatedHookIsCompleteWhenTheCloneReturns()
    {
        var holder = EngineFixture.Add<ClonesInCreated>("holder");

        Assert.NotNull(holder.Clone!.GetComponent<NeedsSibling>()!.FoundWhenEnabled);
    }

    private sealed class NeedsSibling : Component
    {
        public Probe? FoundWhenEnabled { get; private set; }

        protected override void OnEnabled() => FoundWhenEnabled = GetComponent<Probe>();
    }

    private sealed class ClonesInCreated : Component
    {
        public SceneObject? Clone { get; private set; }

        protected override void OnCreated() => Clone = s_Crate.Clone(Transform);
    }
}
