using System.Numerics;
using Driftwood.Engine.Input;
using Driftwood.Game.Player;
using Driftwood.Game.Resources;
using Driftwood.Game.Shell;

namespace Driftwood.Game.Tests.Player;

public sealed class PlayerManagerTests
{
    private static PlayerManager Player => PlayerManager.Instance!;

    [Fact]
    public void WhileLockedTheCharacterStandsStillButTheDebugKeyStillAddsResources()
    {
        using var game = new GameFixture().BootIntoIsland();
        game.Tick(10);
        Player.LockMovement();
        var before = Player.Transform.Position;

        game.Runtime.Input.SetKey(Key.W, true);
        game.Runtime.Input.SetKey(Key.P, true);
        game.Tick(30);

        Assert.Equal(before, Player.Transform.Position);
        var inventory = Singleton<InventoryManager>.instance!;
        foreach (var type in new[] { ResourceType.BRANCH, ResourceType.STONE, ResourceType.MEAT, ResourceType.TISSUE, ResourceType.ROPE })
            Assert.Equal(10, inventory.GetResourceAmmount(type));
        Assert.Equal(0, inventory.GetResourceAmmount(ResourceType.MEDKIT));
    }

    [Fact]
    public void AHitBelowZeroKillsOnceAndAHitOnTheDeadDoesNothing()
    {
        using var game = new GameFixture().BootIntoIsland();
        // without the death manager nobody revives, so the player stays dead
        Engine.Core.SceneObject.Destroy(PlayerDeathManager.Instance!.SceneObject);
        game.Tick();
        var deaths = 0;
        Player.OnDeath += () => deaths++;
        Player.playerStats!.Health = 20f;

        Player.TakeHit(30);
        Assert.Equal(0f, Player.Health);
        Player.TakeHit(30);
        Player.playerStats.Health = 0f;

        Assert.Equal(1, deaths);
        Assert.True(Player.IsDead);
    }

    [Theory]
    [InlineData(1f, -1, 100f)]
    [InlineData(95f, 10, 100f)]
    [InlineData(40f, 10, 50f)]
    public void HealingFillsHealthUpToTheTop(float health, int amount, float expected)
    {
        using var game = new GameFixture().BootIntoIsland();
        Player.playerStats!.Health = health;
        if (amount < 0) Player.Heal();
        else Player.Heal(amount);
        Assert.Equal(expected, Player.Health);
    }

    [Fact]
    public void SleepingRefillsEnergyAnnouncesOnceAndGivesControlBack()
    {
        using var game = new GameFixture().BootIntoIsland();
        Player.playerStats!.Energy = 5f;
        var announced = 0;
        var called = 0;
        PlayerManager.OnSleeping_UpdateOnboarding += () => announced++;

        Player.Sleep(() => called++);
        Assert.Equal(PlayerGamePhase.LOCKED, Player.gamePhase);
        game.TickSeconds(3.7f);

        Assert.Equal(100f, Player.Energy);
        Assert.Equal((1, 1), (announced, called));
        Assert.Equal(PlayerGamePhase.NORMAL, Player.gamePhase);
    }

    [Fact]
    public void GatheringCompletesAfterThreeQuartersOfASecondOfGameTimeAndWaitsWhileTimeIsFrozen()
    {
        using var game = new GameFixture().Boot();
        game.Tick(3);
        var done = 0;
        Player.Gather(() => done++);

        game.Tick(60);
        Assert.Equal(0, done);

        game.TickUntil(() => Singleton<LoadingScreenManager>.instance!.hidden, maxFrames: 400);
        game.Tick(44);
        Assert.Equal(0, done);
        game.Tick(2);
        Assert.Equal(1, done);
    }

    [Fact]
    public void StarvingToDeathDiesOnceAndRevivesAtTheStartWithFullStats()
    {
        using var game = new GameFixture().BootIntoIsland();
        var deaths = 0;
        Player.OnDeath += () => deaths++;
        var inventory = Singleton<InventoryManager>.instance!;
        inventory.GainResource(3, ResourceType.STONE);
        Player.Transform.Position = Player.StartPosition + new Vector3(2f, 0f, 0f);
        Player.playerStats!.Food = 0f;
        Player.playerStats.Health = 0.01f;

        game.Tick(2);
        Assert.Equal(1, deaths);
        Assert.Equal(PlayerGamePhase.LOCKED, Player.gamePhase);

        // revived behind the black screen, once it is fully opaque
        var ui = Singleton<Driftwood.Game.UI.UIManager>.instance!;
        game.TickUntil(() => ui.IsScreenBlack, maxFrames: 120);
        game.Tick();
        Assert.Equal(PlayerGamePhase.LOCKED, Player.gamePhase);
        Assert.Equal((100f, 100f), (Player.Health, Player.Energy));
        Assert.InRange(Player.Food, 99.9f, 100f);
        Assert.Equal(Player.StartPosition.X, Player.Transform.Position.X, 1);
        Assert.Equal(Player.StartPosition.Z, Player.Transform.Position.Z, 1);
        Assert.Equal(3, inventory.GetResourceAmmount(ResourceType.STONE));

        game.TickSeconds(2.1f);
        Assert.Equal(PlayerGamePhase.NORMAL, Player.gamePhase);
        Assert.Equal(1, deaths);
    }
}
