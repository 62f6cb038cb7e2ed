using System.Numerics;
using Driftwood.Engine.Core;
using Driftwood.Game.Camp;
using Driftwood.Game.Creatures;
using Driftwood.Game.Player;
using Driftwood.Game.Resources;
using Driftwood.Game.Shell;
using Driftwood.Game.Tests.Camp;
using Driftwood.Game.Tests.Creatures;
using Driftwood.Game.World;

namespace Driftwood.Game.Tests.Player;

public sealed class PlayerDeathTests
{
    private static PlayerManager Player => PlayerManager.Instance!;

    [Fact]
    public void StarvingToDeathDiesOnceAndWakesAtTheStartWithFullStatsKeepingWhatSheOwns()
    {
        using var game = new GameFixture();
        IslandCreatures.OnTheIsland = false;
        game.BootIntoIsland();
        var inventory = Singleton<InventoryManager>.instance!;
        inventory.GainResource(6, ResourceType.BRANCH);
        inventory.GainResource(2, ResourceType.ROPE);
        var spot = game.Runtime.FindAll<Unlockable>().First(s => s.CostType == ResourceType.BRANCH);
        spot.TriggerStay();
        Player.playerTrigger!.Carry(ResourceType.STONE, 2, Player.Transform.Position);
        var counts = Enum.GetValues<ResourceType>().Select(inventory.GetResourceAmmount).ToArray();
        var (paid, carried) = (spot.Paid, Player.playerTrigger.playerStacker!.currentStackables.Count);
        Player.Transform.Position = GameScene.PlayerStart + new Vector3(6f, 0f, 6f);
        var deaths = 0;
        Player.OnDeath += () => deaths++;

        Player.playerStats!.Food = 0f;
        Player.playerStats.Health = 0.2f;
        game.TickUntil(() => Player.m_hasDied, maxFrames: 60);
        game.TickUntil(() => !Player.m_hasDied, maxFrames: 600);

        Assert.Equal(1, deaths);
        Assert.Equal(1, Player.Deaths);
        Assert.True(Vector3.Distance(Player.StartPosition, Player.Transform.Position) < 0.05f, $"woke at {Player.Transform.Position}");
        Assert.Equal((100f, 100f, 100f), (Player.Health, Player.Energy, Player.Food));
        Assert.Equal(counts, Enum.GetValues<ResourceType>().Select(inventory.GetResourceAmmount));
        Assert.Equal((paid, carried), (spot.Paid, Player.playerTrigger.playerStacker.currentStackables.Count));
        Assert.True(paid > 0 && carried == 2);
        Assert.True(Player.GetComponent<PlayerAnimator>()!.Animator!.IsInState(0, PlayerAnimations.IDLE));
        Assert.Equal(PlayerGamePhase.LOCKED, Player.gamePhase);

        game.TickSeconds(PlayerDeathManager.REVIVED_LOCK_TIME + 0.05f);
        Assert.Equal(PlayerGamePhase.NORMAL, Player.gamePhase);
        Assert.Equal(1, deaths);
    }

    [Fact]
    public void ADeadPlayerIsNoLongerFoughtNorKilledAgain()
    {
        using var rig = new CreatureRig();
        var zombie = rig.Spawn(CreatureTemplates.Zombie, 70f, 75f);
        var combat = zombie.GetComponent<AICombat>()!;
        rig.Player.playerStats!.Health = 10f;

        rig.Game.TickUntil(() => rig.Player.IsDead, maxFrames: 900);
        Assert.False(combat.IsFighting);
        Assert.NotEqual(AIState.FIGHTING, zombie.AIState);

        // without a death manager nobody revives her: she stays where she fell
        rig.Game.TickSeconds(3f);
        Assert.Equal((1, 0f), (rig.Player.Deaths, rig.Player.Health));
        Assert.False(combat.IsFighting);
        Assert.True(PlayerCombat.Instance!.IsDead);
    }

    // after the revival the armed stance stays off until the next fight or upgrade
    [Fact]
    public void AnArmedPlayerHoldsTheWeaponRaisesItToFightAndWakesFromDeathWithNoStance()
    {
        using var game = new GameFixture();
        IslandCreatures.OnTheIsland = false;
        game.BootIntoIsland();
        game.Runtime.Store.SetInt("Workbench_Level", 2);
        CampRig.Stand<Workbench>(BuildingTemplates.Workbench);
        var controller = PlayerAnimator.Instance!.Animator!;
        float[] Weights() => [.. Enumerable.Range(1, controller.LayerCount - 1).Select(controller.GetLayerWeight)];
        Assert.Equal([0f, 1f, 0f, 0f], Weights());
        var dummy = SceneObject.Create("Dummy").AddComponent<AIStats>();
        dummy.Transform.Position = Player.Transform.Position + new Vector3(10f, 0f, 0f);
        PlayerCombat.Instance!.AddTarget(dummy);
        Assert.Equal([0f, 0f, 1f, 0f], Weights());

        Player.playerStats!.Health = 0f;
        game.TickUntil(() => !Player.m_hasDied, maxFrames: 600);

        Assert.Equal([0f, 0f, 0f, 0f], Weights());
        PlayerWeapon.Instance!.Upgrade();
        Assert.Equal([0f, 1f, 0f, 0f], Weights());
    }
}
