using System.Numerics;
using Driftwood.Engine.Input;
using Driftwood.Game.Player;
using Driftwood.Game.World;

namespace Driftwood.Game.Tests.Player;

public sealed class PlayerMoverTests
{
    private static PlayerManager Player => PlayerManager.Instance!;
    private static PlayerMover Mover => Player.playerMover!;
    private static float AnimationVelocity => Mover.animator!.GetFloat(PlayerMover.VELOCITY_PARAMETER);

    private static Vector2 Flat(Vector3 v) => new(v.X, v.Z);

    private static GameFixture OnTheIsland()
    {
        var game = new GameFixture().BootIntoIsland();
        game.Tick(10);
        return game;
    }

    [Fact]
    public void WithNoEnergyTheCharacterWalksAtTheTiredSpeed()
    {
        using var game = OnTheIsland();
        Player.playerStats!.Energy = 0f;
        var start = Flat(Player.Transform.Position);

        game.Runtime.Input.SetKey(Key.W, true);
        game.TickSeconds(1f);

        Assert.InRange(Vector2.Distance(start, Flat(Player.Transform.Position)), 2.7f, 3.1f);
        // the stride follows the ground covered
        Assert.InRange(AnimationVelocity, PlayerMover.TIRED_SPEED - 0.05f, PlayerMover.TIRED_SPEED + 0.01f);
    }

    [Fact]
    public void ADragInsideTheDeadZoneDoesNotMoveTheCharacter()
    {
        using var game = OnTheIsland();
        var start = Flat(Player.Transform.Position);
        var input = game.Runtime.Input;
        var deadZone = input.ScreenWidth / 33f;

        input.SetPointer(new Vector2(500f, 1000f), true);
        game.Tick();
        input.MovePointer(new Vector2(500f + deadZone * 0.9f, 1000f));
        game.Tick(30);

        Assert.True(Vector2.Distance(start, Flat(Player.Transform.Position)) < 0.01f);
        Assert.Equal(0f, AnimationVelocity);
    }

    [Fact]
    public void DraggingUpWalksNorthWhateverTheCameraHeadingWhileTheAxisFollowsTheCamera()
    {
        using var game = OnTheIsland();
        // the camera looks east from the west of the player
        PlayerCameraManager.Instance!.playerCamera!.LocalPosition = new Vector3(-15f, 17f, 0f);
        game.Tick();
        var input = game.Runtime.Input;

        var start = Flat(Player.Transform.Position);
        input.SetPointer(new Vector2(540f, 1200f), true);
        game.Tick();
        input.MovePointer(new Vector2(540f, 900f));
        game.TickSeconds(0.5f);
        input.SetPointer(new Vector2(540f, 900f), false);
        var dragged = Flat(Player.Transform.Position) - start;
        Assert.True(dragged.Y > 1.5f && MathF.Abs(dragged.X) < 0.2f, $"drag moved {dragged}");

        start = Flat(Player.Transform.Position);
        input.SetKey(Key.W, true);
        game.TickSeconds(0.5f);
        var walked = Flat(Player.Transform.Position) - start;
        Assert.True(walked.X > 1.5f && MathF.Abs(walked.Y) < 0.2f, $"axis moved {walked}");
    }

    [Fact]
    public void AFaintAxisInputMovesAtFullSpeedWithoutTheWalkingAnimation()
    {
        using var game = OnTheIsland();
        var input = game.Runtime.Input;
        var start = Player.Transform.Position;

        input.SetKey(Key.D, true);
        game.Tick();

        Assert.InRange(game.Runtime.Input.GetAxis("Horizontal"), 0.04f, 0.06f);
        Assert.InRange(Player.Transform.Position.X - start.X, 0.06f, 0.08f);
        Assert.Equal(0f, AnimationVelocity);
    }

    [Fact]
    public void WalkingIntoTheSeaStopsAtTheShoreAndSlidesAlongIt()
    {
        using var game = OnTheIsland();
        Player.Transform.Position = new Vector3(22f, IslandShape.HeightAt(22f, 65f), 65f);
        game.Tick();
        var input = game.Runtime.Input;

        input.SetKey(Key.A, true);
        game.TickSeconds(6f);
        var stopped = Player.Transform.Position;
        Assert.True(IslandShape.HeightAt(stopped.X, stopped.Z) >= IslandShape.SEA_LEVEL - 0.1f, $"in the sea at {stopped}");
        Assert.True(stopped.X < 16f, $"stopped inland at {stopped}");
        Assert.Equal(0f, AnimationVelocity);

        input.SetKey(Key.W, true);
        game.TickSeconds(2f);
        var slid = Player.Transform.Position;
        Assert.True(slid.Z - stopped.Z > 1.5f, $"did not slide: {stopped} -> {slid}");
        Assert.True(IslandShape.HeightAt(slid.X, slid.Z) >= IslandShape.SEA_LEVEL - 0.1f, $"in the sea at {slid}");
    }

    [Fact]
    public void StandingInTheWaterWithNoInputWalksBackToLandAtFullSpeed()
    {
        using var game = OnTheIsland();
        Player.Transform.Position = new Vector3(6f, IslandShape.SEA_LEVEL, 65f);
        game.Tick();

        game.TickSeconds(0.5f);

        Assert.True(Player.Transform.Position.X > 6.5f, $"still at {Player.Transform.Position}");
        Assert.InRange(AnimationVelocity, 0.8f * PlayerMover.BASE_SPEED, PlayerMover.BASE_SPEED + 0.01f);
    }

    [Fact]
    public void WithControlsDisabledNothingMovesOrChanges()
    {
        using var game = OnTheIsland();
        Mover.animator!.SetFloat(PlayerMover.VELOCITY_PARAMETER, 2f);
        Mover.ControlsEnabled = false;
        var start = Player.Transform.Position;

        game.Runtime.Input.SetKey(Key.W, true);
        game.Tick(20);

        Assert.Equal(start, Player.Transform.Position);
        Assert.Equal(2f, AnimationVelocity);
    }
}
