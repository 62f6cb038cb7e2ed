using System.Numerics;
using Driftwood.Engine.Core;
using Driftwood.Engine.Physics;

namespace Driftwood.Engine.Tests.Physics;

// Static colliders are filed once and looked at again only when they report a change: every
// way a filed collider can change must reach the next query and the next trigger pass.
public sealed class StaticColliderTests : IDisposable
{
    private const float FIXED_STEP = 0.02f;

    private static readonly Vector3 s_Home = Vector3.Zero;
    private static readonly Vector3 s_Away = new(20f, 0f, 0f);

    private readonly EngineFixture m_Engine = new();
    private readonly List<Collider> m_Results = new();
    private readonly SceneObject m_Holder = SceneObject.Create("holder");
    private readonly SphereCollider m_Rock;

    public StaticColliderTests()
    {
        m_Rock = Build.Sphere("rock", s_Home, 1f);
        m_Rock.Transform.SetParent(m_Holder.Transform);
        // filed before the change
        m_Engine.Tick(deltaTime: FIXED_STEP);
        Assert.Equal(new[] { "rock" }, Found(s_Home));
    }

    public void Dispose() => m_Engine.Dispose();

    public enum Change
    {
        MoveObject,
        MoveParent,
        MoveUnderNewParent,
        MoveWhileDisabled,
        MoveWhileDeactivated,
        MoveWhileParentDeactivated,
        TurnMovingThenMove,
        TurnMovingMoveAndStaticAgainThenMove,
        GrowThenMoveCentre,
    }

    public enum Removal { Disable, Deactivate, DeactivateParent, Destroy, DestroyParent, DestroyComponent }

    [Theory]
    [InlineData(Change.MoveObject)]
    [InlineData(Change.MoveParent)]
    [InlineData(Change.MoveUnderNewParent)]
    [InlineData(Change.MoveWhileDisabled)]
    [InlineData(Change.MoveWhileDeactivated)]
    [InlineData(Change.MoveWhileParentDeactivated)]
    [InlineData(Change.TurnMovingThenMove)]
    [InlineData(Change.TurnMovingMoveAndStaticAgainThenMove)]
    [InlineData(Change.GrowThenMoveCentre)]
    public void AFiledColliderThatChangedIsFoundWhereItIsNowByTheNextQuery(Change change)
    {
        Apply(change);

        Assert.Equal(new[] { "rock" }, Found(s_Away));
        Assert.Empty(Found(s_Home));
        Assert.True(Physics.Raycast(s_Away + new Vector3(0f, 10f, 0f), -Vector3.UnitY, out var hit, 20f));
        Assert.Equal("rock", hit.Collider.Name);
        Assert.False(Physics.Raycast(s_Home + new Vector3(0f, 10f, 0f), -Vector3.UnitY, out _, 20f));
    }

    [Theory]
    [InlineData(Removal.Disable)]
    [InlineData(Removal.Deactivate)]
    [InlineData(Removal.DeactivateParent)]
    [InlineData(Removal.Destroy)]
    [InlineData(Removal.DestroyParent)]
    [InlineData(Removal.DestroyComponent)]
    public void ASwitchedOffColliderIsGoneForTheNextQueryAtOnce(Removal removal)
    {
        Remove(removal);

        // in the same frame: destroying is deferred, but a destroyed collider counts as absent
        Assert.Empty(Found(s_Home));
        Assert.False(Physics.Raycast(s_Home + new Vector3(0f, 10f, 0f), -Vector3.UnitY, out _, 20f));
        m_Engine.Tick(deltaTime: FIXED_STEP);
        Assert.Empty(Found(s_Home));
    }

    [Theory]
    [InlineData(Removal.Disable)]
    [InlineData(Removal.Deactivate)]
    [InlineData(Removal.DeactivateParent)]
    public void SwitchedOnAgainItIsFoundAsBefore(Removal removal)
    {
        Remove(removal);
        Assert.Empty(Found(s_Home));

        Restore(removal);

        Assert.Equal(new[] { "rock" }, Found(s_Home));
    }

    // a static volume that changes under a body: entered where it went, left where it was
    [Theory]
    [InlineData(Change.MoveObject)]
    [InlineData(Change.MoveParent)]
    [InlineData(Change.MoveWhileDisabled)]
    [InlineData(Change.TurnMovingThenMove)]
    [InlineData(Change.TurnMovingMoveAndStaticAgainThenMove)]
    [InlineData(Change.GrowThenMoveCentre)]
    public void ATriggerPassSeesAFiledVolumeWhereItIsNow(Change change)
    {
        m_Rock.IsTrigger = true;
        m_Rock.SceneObject.AddComponent<VolumeProbe>();
        Build.Body("home", s_Home);
        Build.Body("away", s_Away);
        Assert.Equal(new[] { "home:enter rock", "rock:enter home" }, Step());

        Apply(change);
        var reports = Step();

        // a volume switched off on the way leaves without a report
        var left = change == Change.MoveWhileDisabled ? Array.Empty<string>() : ["home:exit rock", "rock:exit home"];
        Assert.Equal(left.Concat(["away:enter rock", "rock:enter away"]).Order(StringComparer.Ordinal), reports);
    }

    private PhysicsWorld Physics => m_Engine.Runtime.Physics;

    private void Apply(Change change)
    {
        switch (change)
        {
            case Change.MoveObject:
                m_Rock.Transform.Position = s_Away;
                break;
            case Change.MoveParent:
                m_Holder.Transform.Position = s_Away;
                break;
            case Change.MoveUnderNewParent:
                var other = SceneObject.Create("other");
                other.Transform.Position = s_Away;
                m_Rock.Transform.SetParent(other.Transform, keepWorldPosition: false);
                break;
            case Change.MoveWhileDisabled:
                Switched(Removal.Disable, () => m_Rock.Transform.Position = s_Away);
                break;
            case Change.MoveWhileDeactivated:
                Switched(Removal.Deactivate, () => m_Rock.Transform.Position = s_Away);
                break;
            case Change.MoveWhileParentDeactivated:
                Switched(Removal.DeactivateParent, () => m_Holder.Transform.Position = s_Away);
                break;
            case Change.TurnMovingThenMove:
                m_Rock.IsStatic = false;
                m_Rock.Transform.Position = s_Away;
                break;
            case Change.TurnMovingMoveAndStaticAgainThenMove:
                m_Rock.IsStatic = false;
                m_Rock.Transform.Position = new Vector3(-20f, 0f, 0f);
                Physics.OverlapSphere(s_Home, 1f, m_Results);
                m_Rock.IsStatic = true;
                m_Rock.Transform.Position = s_Away;
                break;
            case Change.GrowThenMoveCentre:
                m_Rock.Radius = 3f;
                Physics.OverlapSphere(s_Home, 1f, m_Results);
                m_Rock.Center = s_Away;
                m_Rock.Radius = 1f;
                break;
        }
    }

    private void Switched(Removal removal, Action whileOff)
    {
        Remove(removal);
        Physics.OverlapSphere(s_Home, 1f, m_Results);
        whileOff();
        Restore(removal);
    }

    private void Remove(Removal removal)
    {
        switch (removal)
        {
            case Removal.Disable: m_Rock.Enabled = false; break;
            case Removal.Deactivate: m_Rock.SceneObject.SetActive(false); break;
            case Removal.DeactivateParent: m_Holder.SetActive(false); break;
            case Removal.Destroy: SceneObject.Destroy(m_Rock.SceneObject); break;
            case Removal.DestroyParent: SceneObject.Destroy(m_Holder); break;
            case Removal.DestroyComponent: SceneObject.Destroy(m_Rock); break;
        }
    }

    private void Restore(Removal removal)
    {
        switch (removal)
        {
            case Removal.Disable: m_Rock.Enabled = true; break;
            case Removal.Deactivate: m_Rock.SceneObject.SetActive(true); break;
            case Removal.DeactivateParent: m_Holder.SetActive(true); break;
        }
    }

    private string[] Found(Vector3 at)
    {
        Physics.OverlapSphere(at, 0.5f, m_Results);
        return m_Results.Select(c => c.Name).ToArray();
    }

    private string[] Step()
    {
        m_Engine.Tick(deltaTime: FIXED_STEP);
        return m_Engine.Drain().Order(StringComparer.Ordinal).ToArray();
    }
}
