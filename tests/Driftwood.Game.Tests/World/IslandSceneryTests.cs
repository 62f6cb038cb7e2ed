using System.Numerics;
using Driftwood.Engine.Physics;
using Driftwood.Engine.Rendering;

namespace Driftwood.Game.Tests.World;

public sealed class IslandSceneryTests
{
    // the walker's capsule stops at the collider, so a drawn part outside it is one she sinks into
    [Theory]
    [InlineData("Rock")]
    [InlineData("Bush")]
    public void EveryRockAndBushIsDrawnInsideTheColliderThatStopsTheWalker(string kind)
    {
        using var game = new GameFixture().BootIntoIsland();
        var pieces = game.Runtime.FindAll<CapsuleCollider>().Where(c => c.SceneObject.Name.StartsWith(kind + " ", StringComparison.Ordinal)).ToList();
        Assert.NotEmpty(pieces);

        Assert.All(pieces, hull =>
        {
            var axis = hull.Transform.TransformPoint(hull.Center);
            var outermost = hull.GetComponent<MeshRenderer>()!.Mesh!.Vertices
                .Select(v => hull.Transform.TransformPoint(v))
                .Max(v => Vector2.Distance(new Vector2(v.X, v.Z), new Vector2(axis.X, axis.Z)));
            Assert.True(outermost <= hull.WorldRadius + 0.05f, $"{hull.SceneObject.Name} is drawn {outermost - hull.WorldRadius:0.00} m beyond its collider");
        });
    }
}
