using Driftwood.Engine.Input;
using Driftwood.Game.Camp;
using Driftwood.Game.Player;
using Driftwood.Game.Resources;
using Driftwood.Game.World;
using static Driftwood.Game.Tests.Camp.CampRig;

namespace Driftwood.Game.Tests.Camp;

public sealed class CampBuildingTests
{
    [Theory]
    [InlineData(0, 100)]
    [InlineData(3, 145)]
    [InlineData(5, 175)]
    public void TheMaximumEnergyFollowsTheTentAndSleepRefillsToTheStatsCap(int tentLevel, int maxEnergy)
    {
        using var game = new GameFixture().BootIntoIsland();
        Assert.Equal(100, PlayerStats.MAX_ENERGY);
        game.Runtime.Store.SetInt("Tent_Level", tentLevel);
        var tent = Stand<Tent>(BuildingTemplates.Tent);
        var player = PlayerManager.Instance!;
        player.playerStats!.Energy = 10f;

        player.Sleep(null);
        game.TickSeconds(PlayerManager.SLEEP_COVER_TIME + PlayerManager.SLEEP_WAKE_TIME + 0.1f);

        Assert.Equal(maxEnergy, PlayerStats.MAX_ENERGY);
        Assert.Equal(100f, player.Energy);
        Assert.Equal(tentLevel == 5, tent.IsMaxLevel());
        Assert.Equal(PlayerGamePhase.NORMAL, player.gamePhase);
    }

    [Fact]
    public void EachStartWithATentAnnouncesTheSleepLessonOnce()
    {
        using var game = new GameFixture().BootIntoIsland();
        var announced = 0;
        Tent.OnUnlock_ShowSleepOnboarding += () => announced++;

        var tent = Stand<Tent>(BuildingTemplates.Tent);

        Assert.Equal(1, announced);
        Assert.All(tent.m_TentObjects, o => Assert.False(o.ActiveSelf));
    }

    [Fact]
    public void TheSpaceKeyUpgradesTheWorkbenchWithoutPaymentAndArmsThePlayer()
    {
        using var game = new GameFixture().BootIntoIsland();
        game.Runtime.Store.SetInt("Workbench_Level", 4);
        var workbench = Stand<Workbench>(BuildingTemplates.Workbench);
        var weapon = PlayerWeapon.Instance!;
        Assert.Equal((4, 10), (weapon.Level, weapon.Damage));
        var upgrades = 0;
        workbench.OnUpgrade_UpdateOverlayAndPanel += () => upgrades++;

        PressKey(game, Key.Space);
        PressKey(game, Key.Space);

        Assert.Equal((5, 2), (workbench.Level, upgrades));
        Assert.All(Enum.GetValues<ResourceType>(), type => Assert.Equal(0, Held(type)));
        Assert.Equal((15, 3f), (weapon.Damage, weapon.Range));
        Assert.Equal([false, false, false, false, true], weapon.weaponObjects.Select(o => o.ActiveSelf));
    }

    // level, damage, range, the one model shown (0 for none)
    [Theory]
    [InlineData(0, 4, 2f, 0)]
    [InlineData(1, 5, 2.5f, 1)]
    [InlineData(2, 6, 3f, 2)]
    [InlineData(3, 8, 3f, 3)]
    public void AfterARestartTheWeaponMatchesTheStoredWorkbenchFromTheFirstFrame(int level, int damage, float range, int shown)
    {
        using var first = new GameFixture().BootIntoIsland();
        var workbench = Stand<Workbench>(BuildingTemplates.Workbench);
        for (var i = 0; i < level; i++) workbench.Upgrade();

        using var second = new GameFixture(first.DataFolder).BootIntoIsland();
        Assert.Equal(0, PlayerWeapon.Instance!.Level);
        Stand<Workbench>(BuildingTemplates.Workbench);

        var weapon = PlayerWeapon.Instance!;
        Assert.Equal((level, damage, range), (weapon.Level, weapon.Damage, weapon.Range));
        Assert.Equal(Enumerable.Range(1, 5).Select(i => i == shown), weapon.weaponObjects.Select(o => o.ActiveSelf));
    }

    // levels of bonfire, tent and workbench (-1: not built), whether the boat can be repaired
    [Theory]
    [InlineData(3, 5, 5, true)]
    [InlineData(2, 5, 5, false)]
    [InlineData(3, 4, 5, false)]
    [InlineData(3, 5, 4, false)]
    [InlineData(-1, 5, 5, false)]
    public void TheBoatWaitsForTheWholeCampAtItsMaximum(int bonfire, int tent, int workbench, bool repairable)
    {
        using var game = new GameFixture().BootIntoIsland();
        StandAtLevel(game, "Bonfire", bonfire);
        StandAtLevel(game, "Tent", tent);
        StandAtLevel(game, "Workbench", workbench);
        Give((ResourceType.TISSUE, 25), (ResourceType.BRANCH, 25), (ResourceType.ROPE, 10));

        Assert.Equal(repairable, Boat.Instance!.CanRepair);
    }

    [Fact]
    public void TheRepairTakesItsPriceAndShowsMastAndSailAfterARestart()
    {
        using var first = new GameFixture().BootIntoIsland();
        var boat = Boat.Instance!;
        Assert.All(boat.m_RepairedObjects, part => Assert.False(part.ActiveSelf));
        Give((ResourceType.TISSUE, 25), (ResourceType.BRANCH, 26), (ResourceType.ROPE, 10));

        boat.Upgrade();
        Assert.Equal((0, 1, 0, 1), (Held(ResourceType.TISSUE), Held(ResourceType.BRANCH), Held(ResourceType.ROPE), first.Runtime.Store.GetInt("Boat_Level")));

        using var second = new GameFixture(first.DataFolder).BootIntoIsland();
        Assert.True(Boat.Instance!.IsMaxLevel());
        Assert.All(Boat.Instance.m_RepairedObjects, part => Assert.True(part.ActiveSelf));
        Assert.False(Boat.Instance.CanRepair);
    }

    private static void StandAtLevel(GameFixture game, string building, int level)
    {
        if (level < 0) return;
        game.Runtime.Store.SetInt(building + "_Level", level);
        _ = building switch
        {
            "Bonfire" => Stand<object>(BuildingTemplates.Bonfire),
            "Tent" => Stand<object>(BuildingTemplates.Tent),
            _ => Stand<object>(BuildingTemplates.Workbench),
        };
    }
}
