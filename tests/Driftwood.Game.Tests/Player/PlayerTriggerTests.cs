using System.Numerics;
using Driftwood.Engine.Core;
using Driftwood.Engine.Physics;
using Driftwood.Game.Player;

namespace Driftwood.Game.Tests.Player;

public sealed class PlayerTriggerTests
{
    private static PlayerManager Player => PlayerManager.Instance!;

    [Fact]
    public void TheFigureBendsDownForTheGatheringAndStraightensUpAfterIt()
    {
        using var game = new GameFixture().BootIntoIsland();
        Player.LockMovement();
        var figure = Player.GetComponentInChildren<PlayerPose>()!;
        var called = 0;

        Player.Gather(() => called++);
        game.TickSeconds(PlayerManager.GATHER_DELAY / 2f);
        var head = figure.Transform.TransformPoint(new Vector3(0f, 1.6f, 0f));
        var feet = figure.Transform.Parent!.Position;

        Assert.InRange(figure.Bend, 0.9f, 1f);
        Assert.True(Vector3.Dot(head - feet, Player.playerMover!.rotateHelper!.Forward) > 0.5f, "the head does not lean forward");
        Assert.Equal(0, called);

        game.TickSeconds(PlayerManager.GATHER_DELAY / 2f + 0.05f);
        Assert.Equal(0f, figure.Bend);
        Assert.Equal(Quaternion.Identity, figure.Transform.LocalRotation);
        Assert.Equal(1, called);
    }

    [Fact]
    public void AFlickerCutShortByADeactivationLeavesTheZoneOn()
    {
        using var game = new GameFixture().BootIntoIsland();
        var trigger = Player.playerTrigger!;
        var zone = trigger.GetComponent<Collider>()!;

        trigger.Flicker();
        trigger.SceneObject.SetActive(false);
        trigger.SceneObject.SetActive(true);
        game.Tick(3);

        Assert.True(zone.Enabled);
    }
}
