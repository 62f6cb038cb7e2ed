using System.Numerics;
using Driftwood.Engine.Core;
using Driftwood.Engine.Mathematics;
using Driftwood.Engine.Tests.Mathematics;

namespace Driftwood.Engine.Tests.Core;

public sealed class TransformTests : IDisposable
{
    private readonly EngineFixture m_Engine = new();
    private readonly Transform m_Parent;
    private readonly Transform m_Child;
    private readonly Transform m_Grandchild;

    // parent: at (1,2,3), turned 90° (+z onto +x), scaled 2; child and grandchild turned and scaled further
    public TransformTests()
    {
        m_Parent = SceneObject.Create("parent").Transform;
        m_Parent.LocalPosition = new Vector3(1, 2, 3);
        m_Parent.LocalRotation = Rotations.Yaw(90);
        m_Parent.LocalScale = new Vector3(2, 2, 2);
        m_Child = SceneObject.Create("child", m_Parent).Transform;
        m_Child.LocalPosition = new Vector3(1, 0, 0);
        m_Child.LocalRotation = Rotations.Yaw(90);
        m_Child.LocalScale = new Vector3(1, 2, 1);
        m_Grandchild = SceneObject.Create("grandchild", m_Child).Transform;
        m_Grandchild.LocalPosition = new Vector3(0, 0, 1);
    }

    public void Dispose() => m_Engine.Dispose();

    [Fact]
    public void WorldValuesComposeDownTheTree()
    {
        Approx.Equal(new Vector3(1, 2, 1), m_Child.Position);
        Approx.SameRotation(Rotations.Yaw(180), m_Child.Rotation);
        Approx.Equal(new Vector3(2, 4, 2), m_Child.LossyScale);
        Approx.Equal(new Vector3(1, 2, -1), m_Grandchild.Position);
        Approx.Equal(-Vector3.UnitZ, m_Grandchild.Forward);
    }

    [Fact]
    public void MovingAnAncestorMovesDescendantsAlreadyRead()
    {
        _ = m_Grandchild.Position;

        m_Parent.LocalPosition += new Vector3(0, 10, 0);
        m_Child.LocalRotation = Quaternion.Identity;

        Approx.Equal(new Vector3(3, 12, 1), m_Grandchild.Position);
        Approx.Equal(new Vector3(1, 12, 1), m_Child.Position);
    }

    [Fact]
    public void WorldSettersUnderARotatedParentLandOnTheGivenValues()
    {
        var position = new Vector3(-4, 5, 6);
        var rotation = Rotations.FromEuler(new Vector3(10, 20, 30));

        m_Grandchild.SetPositionAndRotation(position, rotation);

        Approx.Equal(position, m_Grandchild.Position);
        Approx.SameRotation(rotation, m_Grandchild.Rotation);
    }

    [Fact]
    public void PointsRoundTripThroughLocalSpace()
    {
        var point = new Vector3(3, -1, 7);

        Approx.Equal(point, m_Grandchild.TransformPoint(m_Grandchild.InverseTransformPoint(point)));
        Approx.Equal(m_Grandchild.Position, m_Child.TransformPoint(m_Grandchild.LocalPosition));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void SetParentKeepsWorldValuesOrLocalValuesAsAsked(bool keepWorldPosition)
    {
        var moved = SceneObject.Create("moved").Transform;
        moved.LocalPosition = new Vector3(5, 0, 0);
        moved.LocalRotation = Rotations.Yaw(30);
        moved.LocalScale = new Vector3(4, 4, 4);

        moved.SetParent(m_Parent, keepWorldPosition);

        if (keepWorldPosition)
        {
            Approx.Equal(new Vector3(5, 0, 0), moved.Position);
            Approx.SameRotation(Rotations.Yaw(30), moved.Rotation);
            Approx.Equal(new Vector3(4, 4, 4), moved.LossyScale);
        }
        else
        {
            Approx.Equal(new Vector3(5, 0, 0), moved.LocalPosition);
            Approx.SameRotation(Rotations.Yaw(30), moved.LocalRotation);
            Approx.Equal(new Vector3(4, 4, 4), moved.LocalScale);
            Approx.Equal(m_Parent.TransformPoint(new Vector3(5, 0, 0)), moved.Position);
        }
    }

    [Fact]
    public void SetParentMovesTheObjectBetweenChildListsAndSceneRoots()
    {
        var roots = m_Engine.StartScene.GetRootObjects();

        m_Child.SetParent(null);

        Assert.Equal(0, m_Parent.ChildCount);
        Assert.Contains(m_Child.SceneObject, roots);
        Assert.Same(m_Child, m_Grandchild.Parent);
        Assert.Same(m_Engine.StartScene, m_Grandchild.SceneObject.Scene);
    }

    [Fact]
    public void AnObjectCannotBeParentedUnderItsOwnDescendant() =>
        Assert.Throws<InvalidOperationException>(() => m_Parent.SetParent(m_Grandchild));

    public static TheoryData<Vector3, Vector3> LookAtCases => new()
    {
        { new Vector3(0, 0, 0), new Vector3(0, 0, 10) },
        { new Vector3(0, 0, 0), new Vector3(10, 0, 0) },
        { new Vector3(2, 1, 2), new Vector3(-3, 1, 2) },
        { new Vector3(0, 0, 0), new Vector3(0, 0, -4) },
        { new Vector3(1, 0, 1), new Vector3(4, 5, -3) },
        // straight up: world up cannot be kept, any roll will do
        { new Vector3(0, 0, 0), new Vector3(0, 8, 0) },
    };

    [Theory]
    [MemberData(nameof(LookAtCases))]
    public void LookAtTurnsForwardOntoTheTargetKeepingUpAbove(Vector3 from, Vector3 target)
    {
        m_Grandchild.Position = from;

        m_Grandchild.LookAt(target);

        var direction = Vector3.Normalize(target - from);
        Approx.Equal(direction, m_Grandchild.Forward);
        Assert.True(Vector3.Dot(m_Grandchild.Up, Vector3.UnitY) >= -1e-4f, $"Up {m_Grandchild.Up} points down.");
        Assert.True(MathF.Abs(m_Grandchild.Right.Y) < 1e-4f, $"Right {m_Grandchild.Right} is not level.");
    }
}
