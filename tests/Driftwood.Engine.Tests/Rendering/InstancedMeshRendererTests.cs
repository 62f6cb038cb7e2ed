using System.Numerics;
using Driftwood.Engine.Rendering;

namespace Driftwood.Engine.Tests.Rendering;

public sealed class InstancedMeshRendererTests : IDisposable
{
    private readonly EngineFixture m_Engine = new();

    public void Dispose() => m_Engine.Dispose();

    // a unit cube's copies, turned and scaled: the box holds every corner of every copy
    [Fact]
    public void TheWorldBoundsHoldEveryCopyAndFollowNewInstances()
    {
        var builder = new MeshBuilder();
        builder.AddBox(Vector3.Zero, Vector3.One, Color.White);
        var set = EngineFixture.Add<InstancedMeshRenderer>("set");
        set.Mesh = builder.Build("cube");

        set.Instances = [Matrix4x4.CreateTranslation(10f, 0f, 0f), Matrix4x4.CreateScale(2f) * Matrix4x4.CreateRotationY(MathF.PI / 4f)];
        var both = set.WorldBounds;
        set.Instances = [Matrix4x4.CreateTranslation(-3f, 1f, 2f)];
        var moved = set.WorldBounds;

        Assert.Equal(-MathF.Sqrt(2f), both.Min.X, 4);
        Assert.Equal(10.5f, both.Max.X, 4);
        Assert.Equal((-1f, 1f), (both.Min.Y, both.Max.Y));
        Assert.Equal(new Bounds(new Vector3(-3.5f, 0.5f, 1.5f), new Vector3(-2.5f, 1.5f, 2.5f)), moved);
    }

    [Fact]
    public void AnEnabledSetIsListedForTheHostAndADisabledOneIsNot()
    {
        var set = EngineFixture.Add<InstancedMeshRenderer>("set");
        Assert.Contains(set, m_Engine.Runtime.Registry.Of<InstancedMeshRenderer>());

        set.Enabled = false;
        Assert.DoesNotContain(set, m_Engine.Runtime.Registry.Of<InstancedMeshRenderer>());
    }
}
