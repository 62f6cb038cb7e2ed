using Driftwood.Game.Camp;
using Driftwood.Game.Resources;
using Driftwood.Game.World;
using static Driftwood.Game.Tests.Camp.CampRig;

namespace Driftwood.Game.Tests.Camp;

public sealed class UpgradableTests
{
    [Fact]
    public void ANewGameHasNoBuildingKeysButTheBoatsAndEveryLevelReadsZero()
    {
        using var game = new GameFixture().BootIntoIsland();
        var store = game.Runtime.Store;

        Assert.Equal(0, Boat.Instance!.Level);
        Assert.True(store.HasKey("Boat_Level"));
        Assert.All(new[] { "Bonfire_Level", "Tent_Level", "Workbench_Level" }, key => Assert.False(store.HasKey(key)));
        Assert.Null(Bonfire.Instance);
        Assert.Null(Tent.Instance);
        Assert.Null(Workbench.Instance);
    }

    // building, level before, what is held, what is left after the upgrade
    public static TheoryData<string, int, (ResourceType, int)[], (ResourceType, int)[]> Prices => new()
    {
        { "Tent", 1, [(ResourceType.BRANCH, 4), (ResourceType.TISSUE, 5)], [(ResourceType.BRANCH, 0), (ResourceType.TISSUE, 2)] },
        { "Bonfire", 2, [(ResourceType.STONE, 25), (ResourceType.BRANCH, 15), (ResourceType.ROPE, 2)], [(ResourceType.STONE, 5), (ResourceType.BRANCH, 0), (ResourceType.ROPE, 0)] },
        { "Workbench", 2, [(ResourceType.STONE, 20), (ResourceType.BRANCH, 21), (ResourceType.ROPE, 1)], [(ResourceType.STONE, 0), (ResourceType.BRANCH, 1), (ResourceType.ROPE, 0)] },
        { "Workbench", 4, [(ResourceType.STONE, 40), (ResourceType.BRANCH, 25), (ResourceType.TISSUE, 15)], [(ResourceType.STONE, 0), (ResourceType.BRANCH, 0), (ResourceType.TISSUE, 0)] },
    };

    [Theory]
    [MemberData(nameof(Prices))]
    public void AnUpgradeTakesItsRowsPriceAndRaisesTheStoredLevel(string building, int level, (ResourceType, int)[] held, (ResourceType, int)[] left)
    {
        using var game = new GameFixture().BootIntoIsland();
        var upgradable = StandAt(building, level, game);
        Give(held);

        Assert.True(upgradable.CanAfford());
        upgradable.Upgrade();

        Assert.All(left, line => Assert.Equal(line.Item2, Held(line.Item1)));
        Assert.Equal(level + 1, game.Runtime.Store.GetInt(building + "_Level"));
    }

    [Fact]
    public void OneLineShortIsNotAffordableEvenWhenTheOthersAre()
    {
        using var game = new GameFixture().BootIntoIsland();
        var bonfire = Stand<Bonfire>(BuildingTemplates.Bonfire);
        bonfire.Upgrade();
        Give((ResourceType.STONE, 10), (ResourceType.BRANCH, 4));

        Assert.False(bonfire.CanAffordUpgrade());
        Assert.Equal([new(ResourceType.STONE, 10), new(ResourceType.BRANCH, 10)], bonfire.UpgradeCosts);
    }

    [Fact]
    public void AtTheTopTheLastRowStaysThePriceAndTheLevelStays()
    {
        using var game = new GameFixture().BootIntoIsland();
        var bonfire = Stand<Bonfire>(BuildingTemplates.Bonfire);
        for (var i = 0; i < 5; i++) bonfire.Upgrade();

        Assert.Equal(3, bonfire.MAX_LEVEL);
        Assert.Equal(3, bonfire.Level);
        Assert.True(bonfire.IsMaxLevel());
        Assert.Equal(ResourceType.ROPE, bonfire.UpgradeCosts[2].Type);
        Assert.Equal(3, bonfire.UpgradeCosts[2].Amount);
    }

    [Fact]
    public void ThePanelsHearOfAnUpgradeBeforeTheTutorialAndBothSeeTheNewLevel()
    {
        using var game = new GameFixture().BootIntoIsland();
        var tent = Stand<Tent>(BuildingTemplates.Tent);
        var heard = new List<string>();
        tent.OnUpgrade_UpdateOverlayAndPanel += () => heard.Add($"panel {tent.Level}");
        tent.OnUpgrade_UpdateOnboarding += () => heard.Add($"tutorial {tent.Level}");

        tent.Upgrade();

        Assert.Equal(["panel 1", "tutorial 1"], heard);
    }

    [Fact]
    public void LevelsAndTheLevelObjectsSurviveARestart()
    {
        using var first = new GameFixture().BootIntoIsland();
        var tent = Stand<Tent>(BuildingTemplates.Tent);
        tent.Upgrade();
        tent.Upgrade();
        Stand<Bonfire>(BuildingTemplates.Bonfire).Upgrade();

        // no quit: a second process reads what is on disk
        using var second = new GameFixture(first.DataFolder).BootIntoIsland();
        var again = Stand<Tent>(BuildingTemplates.Tent);
        var bonfire = Stand<Bonfire>(BuildingTemplates.Bonfire);

        Assert.Equal(2, again.Level);
        Assert.Equal([false, true, false, false, false], again.m_TentObjects.Select(o => o.ActiveSelf));
        Assert.Equal([false, true, false, false], bonfire.m_BonfireObjects.Select(o => o.SceneObject.ActiveSelf));
        Assert.All(bonfire.m_BonfireObjects[1].m_FireParticles, flame => Assert.True(flame.ActiveInHierarchy));
    }

    [Fact]
    public void AnUpgradeKilledBeforeItsFlushLeavesPriceAndLevelUntouched()
    {
        using var first = new GameFixture().BootIntoIsland();
        var workbench = Stand<Workbench>(BuildingTemplates.Workbench);
        Give((ResourceType.STONE, 5), (ResourceType.BRANCH, 5));
        var store = first.Runtime.Store;

        // the group of an upgrade that never closes: the process dies inside it
        store.Group();
        workbench.Upgrade();

        using var second = new GameFixture(first.DataFolder).BootIntoIsland();
        Assert.Equal((5, 5, 0), (Held(ResourceType.STONE), Held(ResourceType.BRANCH), second.Runtime.Store.GetInt("Workbench_Level")));
    }

    // the three kinds share no base type, so the table reaches each through its two operations
    private static (Func<bool> CanAfford, Action Upgrade) StandAt(string building, int level, GameFixture game)
    {
        game.Runtime.Store.SetInt(building + "_Level", level);
        return building switch
        {
            "Tent" => Operations(Stand<Tent>(BuildingTemplates.Tent)),
            "Bonfire" => Operations(Stand<Bonfire>(BuildingTemplates.Bonfire)),
            _ => Operations(Stand<Workbench>(BuildingTemplates.Workbench)),
        };
    }

    private static (Func<bool>, Action) Operations<T>(AbstractUpgradable<T> building) where T : AbstractUpgradable<T> =>
        (building.CanAffordUpgrade, building.Upgrade);
}
