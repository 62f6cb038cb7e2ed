using System.Numerics;
using Driftwood.Engine.Input;
using Driftwood.Engine.Navigation;
using Driftwood.Game.Player;
using Driftwood.Game.Shell;

namespace Driftwood.Game.Tests.Shell;

public sealed class WorldManagerTests
{
    private static NavMeshSurface IslandSurface => Singleton<WorldManager>.instance!.navMeshSurfaces[0];

    [Fact]
    public void TheIslandIsBuiltDuringTheSceneLoadSoThePlayerStandsOnTheMesh()
    {
        using var game = new GameFixture().BootIntoGameScene();

        Assert.True(IslandSurface.HasData);
        Assert.True(game.Runtime.Navigation.SamplePosition(PlayerManager.Instance!.Transform.Position, out _, 0.5f, NavMeshAreas.ALL_AREAS));
    }

    [Theory]
    [InlineData(0.5f, true)]
    [InlineData(1.5f, false)]
    public void ARebuildSnapsAPlayerOnlyWithinOneUnitOfTheMesh(float heightAbove, bool snapped)
    {
        using var game = new GameFixture().BootIntoIsland();
        var player = PlayerManager.Instance!;
        player.LockMovement();
        var ground = player.Transform.Position;
        var lifted = ground + new Vector3(0f, heightAbove, 0f);
        player.Transform.Position = lifted;

        var done = 0;
        Singleton<WorldManager>.instance!.RecomputeNavMesh(() => done++);
        game.TickPacedUntil(() => done == 1);
        game.Tick();

        // the mesh lies on the ground, a skin's width under the standing capsule
        var expected = snapped ? ground.Y : lifted.Y;
        Assert.InRange(player.Transform.Position.Y, expected - 0.05f, expected + 0.05f);
    }

    [Fact]
    public void TheDebugKeyRebuildsTenSecondsAfterEachPress()
    {
        using var game = new GameFixture().BootIntoIsland();
        var clock = game.Runtime.Clock;
        // past the builder's own first rebuild, ten seconds after the start
        var firstVersion = IslandSurface.Version;
        game.TickSeconds(9.9f);
        game.TickPacedUntil(() => IslandSurface.Version != firstVersion);
        var input = game.Runtime.Input;

        var presses = new List<double>();
        for (var press = 0; press < 2; press++)
        {
            input.SetKey(Key.Space, true);
            game.Tick();
            presses.Add(clock.Time);
            input.SetKey(Key.Space, false);
            game.TickSeconds(2f);
        }
        var landings = new List<double>();
        for (var frame = 0; frame < 60 * 14; frame++)
        {
            var before = IslandSurface.Version;
            game.TickPaced(1);
            if (IslandSurface.Version != before) landings.Add(clock.Time);
        }

        // each rebuild starts ten seconds after its press; its data lands once the background build is done
        Assert.Equal(2, landings.Count);
        for (var i = 0; i < 2; i++) Assert.InRange(landings[i] - presses[i], 10.0, 11.5);
    }
}
