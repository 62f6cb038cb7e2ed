using System.Numerics;
using Driftwood.Game.Player;

namespace Driftwood.Game.Tests.Player;

public sealed class PlayerCameraManagerTests
{
    private static PlayerCameraManager CameraManager => PlayerCameraManager.Instance!;

    [Fact]
    public void TheCameraFollowsThePlayerLookingAtIt()
    {
        using var game = new GameFixture().BootIntoIsland();
        game.Tick(5);
        var camera = CameraManager.playerCamera!;
        var toPlayer = Vector3.Normalize(PlayerManager.Instance!.Transform.Position - camera.Position);
        Assert.True(Vector3.Dot(camera.Forward, toPlayer) > 0.999f);
    }

    [Fact]
    public void AFlightShowsTheDestinationHoldsAndComesBackToItsOffset()
    {
        using var game = new GameFixture().BootIntoIsland();
        game.Tick(5);
        var camera = CameraManager.playerCamera!;
        var offset = camera.LocalPosition;
        var player = PlayerManager.Instance!;
        var destination = player.Transform.Position + new Vector3(10f, 0f, 0f);
        var calls = 0;
        var nearGoalFrames = 0;

        CameraManager.PointCameraToDestination(destination, () => calls++);
        Assert.Equal(PlayerGamePhase.LOCKED, player.gamePhase);
        for (var frame = 0; frame < 600 && calls == 0; frame++)
        {
            game.Tick();
            if (Vector3.Distance(camera.Position, destination + offset) <= 0.1f) nearGoalFrames++;
        }

        Assert.Equal(1, calls);
        Assert.True(nearGoalFrames >= 60, $"held {nearGoalFrames} frames");
        Assert.Equal(offset, camera.LocalPosition);
        Assert.Equal(PlayerGamePhase.NORMAL, player.gamePhase);
        Assert.False(CameraManager.travelling);
    }

    [Fact]
    public void AFlightAskedForWhileThePlayerIsLockedWaitsForTheUnlock()
    {
        using var game = new GameFixture().BootIntoIsland();
        var player = PlayerManager.Instance!;
        player.LockMovement();
        CameraManager.PointCameraToDestination(player.Transform.Position + new Vector3(0f, 0f, 8f));

        game.Tick(30);
        Assert.False(CameraManager.travelling);

        player.ResetGamePhase();
        game.Tick(2);
        Assert.True(CameraManager.travelling);
        Assert.Equal(PlayerGamePhase.LOCKED, player.gamePhase);
    }
}
