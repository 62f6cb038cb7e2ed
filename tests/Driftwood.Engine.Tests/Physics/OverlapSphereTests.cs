using System.Numerics;
using Driftwood.Engine.Physics;

namespace Driftwood.Engine.Tests.Physics;

public sealed class OverlapSphereTests : IDisposable
{
    private readonly EngineFixture m_Engine = new();
    private readonly List<Collider> m_Results = new();

    public OverlapSphereTests()
    {
        Build.Box("box", Vector3.Zero, Vector3.One * 2f);
        Build.Capsule("capsule", new Vector3(10f, 0f, 0f), 0.5f, 4f);
        Build.Sphere("sphere", new Vector3(0f, 0f, 10f), 1f);
        Build.Sphere("volume", new Vector3(-10f, 0f, 0f), 1f, trigger: true);
        Build.Box("water", new Vector3(0f, 0f, -10f), Vector3.One * 2f).SceneObject.Layer = PhysicsLayers.WATER;
        Build.Ground(Build.Field((_, _) => -5f, new Vector2(-20f, -20f), 2f, 21, 21));
    }

    public void Dispose() => m_Engine.Dispose();

    private PhysicsWorld Physics => m_Engine.Runtime.Physics;

    // each query lies inside the bounds of the shape it is placed by; only some touch the shape
    [Theory]
    [InlineData(1.5f, 1.5f, 0f, 0.6f, "")]
    [InlineData(1.5f, 1.5f, 0f, 0.75f, "box")]
    [InlineData(10.8f, 2.2f, 0f, 0.5f, "")]
    [InlineData(10.6f, 2f, 0f, 0.5f, "capsule")]
    [InlineData(0.9f, 0.9f, 10.9f, 0.5f, "")]
    [InlineData(0.9f, 0.9f, 10.9f, 0.6f, "sphere")]
    public void ASphereFindsOnlyTheCollidersItReallyTouches(float x, float y, float z, float radius, string expected)
    {
        Physics.OverlapSphere(new Vector3(x, y, z), radius, m_Results);

        Assert.Equal(expected, string.Join(',', m_Results.Select(c => c.Name)));
    }

    [Theory]
    [InlineData(PhysicsLayers.EVERYTHING, true, "box,ground,sphere,volume,water")]
    [InlineData(PhysicsLayers.EVERYTHING, false, "box,ground,sphere,water")]
    [InlineData(~(1 << PhysicsLayers.WATER), true, "box,ground,sphere,volume")]
    public void LayersAndTriggersDecideWhatTheSphereFinds(int mask, bool includeTriggers, string expected)
    {
        var count = Physics.OverlapSphere(Vector3.Zero, 9.2f, m_Results, mask, includeTriggers);

        Assert.Equal(expected, string.Join(',', m_Results.Select(c => c.Name).Order(StringComparer.Ordinal)));
        Assert.Equal(m_Results.Count, count);
    }

    // the ground is everything under its surface, however deep
    [Theory]
    [InlineData(15f, -4.1f, true)]
    [InlineData(15f, -3.9f, false)]
    [InlineData(15f, -30f, true)]
    [InlineData(25f, -30f, false)]
    public void TheGroundCountsWhereTheSphereReachesItsSurfaceOrIsUnderIt(float x, float height, bool touches)
    {
        Physics.OverlapSphere(new Vector3(x, height, 15f), 1f, m_Results);

        Assert.Equal(touches, m_Results.Any(c => c.Name == "ground"));
    }

    [Fact]
    public void TheCallersListIsClearedFirst()
    {
        Physics.OverlapSphere(Vector3.Zero, 1f, m_Results);

        Assert.Equal(0, Physics.OverlapSphere(new Vector3(50f, 50f, 50f), 1f, m_Results));
        Assert.Empty(m_Results);
    }
}
