using System.Numerics;
using Driftwood.Engine.Core;
using Driftwood.Engine.Navigation;
using Driftwood.Engine.Physics;
using Driftwood.Engine.Rendering;
using Driftwood.Engine.Terrain;

namespace Driftwood.Engine.Tests.Navigation;

public sealed class NavMeshBuildTests : IDisposable
{
    private readonly NavigationScene m_Scene = new();

    public void Dispose() => m_Scene.Dispose();

    // x, z, walkable: the cells are 0.5 wide; the wall (x 19.5..20.5, z 14..26) carves what lies
    // within 0.3 of it, the cells x 19..21, z 13.5..26.5
    public static TheoryData<float, float, bool> Ground => new()
    {
        { 5f, 5f, true },
        { 31.9f, 10f, true },   // down the beach, still above the sea
        { 32.1f, 10f, false },  // the ground just under the water's top
        { 36f, 10f, false },
        { 10f, 33.9f, true },
        { 10f, 34.1f, false },  // the cliff, 63° steep
        { 20f, 20f, false },    // in the wall
        { 18.9f, 20f, true },
        { 19.1f, 20f, false },  // within the agent's radius of the wall
        { 20f, 26.6f, true },
        { 20f, 13.4f, true },
    };

    [Theory]
    [MemberData(nameof(Ground))]
    public void GroundIsWalkableWhereItIsGentleDryAndClear(float x, float z, bool walkable)
    {
        NavigationScene.AddWall();
        m_Scene.Surface.BuildNavMesh();

        Assert.Equal(walkable, m_Scene.IsWalkable(x, z));
    }

    public enum Blocker { Box, TurnedBox, Sphere, Capsule }

    // each blocker stands at (10, ·, 10); the first point is under it, the second just beyond its reach
    [Theory]
    [InlineData(Blocker.Box, 10.9f, 10f, 11.6f, 10f)]
    [InlineData(Blocker.TurnedBox, 11.2f, 11.2f, 10.9f, 9.1f)]
    [InlineData(Blocker.Sphere, 10.7f, 10.7f, 11.6f, 10.5f)]
    [InlineData(Blocker.Capsule, 10f, 11.2f, 10f, 11.6f)]
    public void EachKindOfColliderCarvesItsOutlineWidenedByTheAgentRadius(Blocker blocker, float underX, float underZ, float beyondX, float beyondZ)
    {
        Add(blocker, new Vector3(10f, 1f, 10f));
        m_Scene.Surface.BuildNavMesh();

        Assert.False(m_Scene.IsWalkable(underX, underZ));
        Assert.True(m_Scene.IsWalkable(beyondX, beyondZ));
    }

    public enum Kind { Solid, Trigger, Moving, OnAnIgnoredLayer, AboveTheAgent, Buried }

    [Theory]
    [InlineData(Kind.Solid, true)]
    [InlineData(Kind.Trigger, false)]
    [InlineData(Kind.Moving, false)]
    [InlineData(Kind.OnAnIgnoredLayer, false)]
    [InlineData(Kind.AboveTheAgent, false)]
    [InlineData(Kind.Buried, false)]
    public void OnlySolidStaticCollidersInTheAgentsWayCarve(Kind kind, bool carves)
    {
        var y = kind switch { Kind.AboveTheAgent => 3.6f, Kind.Buried => 0.4f, _ => 1.5f };
        var box = NavigationScene.AddBox("box", new Vector3(10f, y, 10f), Vector3.One);
        box.IsTrigger = kind == Kind.Trigger;
        box.IsStatic = kind != Kind.Moving;
        if (kind == Kind.OnAnIgnoredLayer) box.SceneObject.Layer = 7;
        m_Scene.Surface.LayerMask = ~(1 << 7);
        m_Scene.Surface.BuildNavMesh();

        Assert.Equal(carves, !m_Scene.IsWalkable(10f, 10f));
    }

    [Theory]
    [InlineData(25f, false)]
    [InlineData(60f, true)]
    public void TheSlopeLimitIsASettingOfTheSurface(float limit, bool rampWalkable)
    {
        // a 35° ramp beside the flat ground
        var ramp = SceneObject.Create("ramp").AddComponent<TerrainCollider>();
        ramp.HeightField = new HeightField(new Vector2(50f, 0f), 1f, 2, 2, [0f, 0.7f, 0f, 0.7f]);
        m_Scene.Surface.SlopeLimit = limit;
        m_Scene.Surface.BuildNavMesh();

        Assert.Equal(rampWalkable, m_Scene.Navigation.SamplePosition(new Vector3(50.5f, 0.35f, 0.5f), out _, 0.01f, NavMeshAreas.ALL_AREAS));
    }

    [Fact]
    public void BoundsLimitTheGridToTheirRegion()
    {
        m_Scene.Surface.Bounds = new Bounds(new Vector3(0f, -10f, 0f), new Vector3(10f, 10f, 10f));
        m_Scene.Surface.BuildNavMesh();

        Assert.True(m_Scene.IsWalkable(5f, 5f));
        Assert.False(m_Scene.IsWalkable(15f, 5f));
    }

    [Fact]
    public void ASurfaceHoldsNoDataUntilItIsBuilt()
    {
        Assert.False(m_Scene.Surface.HasData);
        Assert.False(m_Scene.IsWalkable(5f, 5f));

        m_Scene.Surface.BuildNavMesh();

        Assert.True(m_Scene.Surface.HasData);
        Assert.True(m_Scene.IsWalkable(5f, 5f));
    }

    [Fact]
    public void DisablingTheSurfaceTakesItsDataOutOfTheQueriesUntilItIsEnabledAgain()
    {
        m_Scene.Surface.BuildNavMesh();

        m_Scene.Surface.Enabled = false;
        Assert.False(m_Scene.IsWalkable(5f, 5f));
        Assert.False(m_Scene.Navigation.CalculatePath(NavigationScene.OnGround(5f, 5f), NavigationScene.OnGround(8f, 8f), NavMeshAreas.ALL_AREAS, new NavMeshPath()));
        Assert.True(m_Scene.Surface.HasData);

        m_Scene.Surface.Enabled = true;
        Assert.True(m_Scene.IsWalkable(5f, 5f));
    }

    private static void Add(Blocker blocker, Vector3 position)
    {
        switch (blocker)
        {
            case Blocker.Box:
                NavigationScene.AddBox("box", position, new Vector3(1f, 2f, 1f));
                break;
            case Blocker.TurnedBox:
                // 4 long along its own x, turned 45° so that it runs from south-west to north-east
                NavigationScene.AddBox("box", position, new Vector3(4f, 2f, 0.4f), yawDegrees: -45f);
                break;
            case Blocker.Sphere:
                var sphere = SceneObject.Create("sphere").AddComponent<SphereCollider>();
                sphere.Transform.Position = position;
                sphere.Radius = 0.8f;
                break;
            case Blocker.Capsule:
                // lying along z: turned 90° about x
                var capsule = SceneObject.Create("capsule").AddComponent<CapsuleCollider>();
                capsule.Transform.Position = position;
                capsule.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2f);
                capsule.Radius = 0.4f;
                capsule.Height = 2.4f;
                break;
        }
    }
}
