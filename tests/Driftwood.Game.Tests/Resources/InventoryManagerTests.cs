using Driftwood.Game.Resources;
using Driftwood.Game.Shell;

namespace Driftwood.Game.Tests.Resources;

public sealed class InventoryManagerTests
{
    private static InventoryManager Inventory => Singleton<InventoryManager>.instance!;

    [Fact]
    public void AFreshInstallHoldsNothing()
    {
        using var game = new GameFixture().BootIntoIsland();
        Assert.All(Enum.GetValues<ResourceType>(), type => Assert.Equal(0, Inventory.GetResourceAmmount(type)));
        Assert.True(Inventory.CanAfford(0, ResourceType.ROPE));
        Assert.False(Inventory.CanAfford(1, ResourceType.ROPE));
    }

    [Fact]
    public void GainingSaturatesAtTheLargestCount()
    {
        using var game = new GameFixture().BootIntoIsland();
        Inventory.GainResource(int.MaxValue - 50, ResourceType.STONE);
        Inventory.GainResource(100, ResourceType.STONE);
        Assert.Equal(int.MaxValue, Inventory.GetResourceAmmount(ResourceType.STONE));
    }

    [Fact]
    public void ConsumingMoreThanIsHeldEmptiesPersistsAndAnnouncesOnce()
    {
        using var game = new GameFixture().BootIntoIsland();
        Inventory.GainResource(3, ResourceType.TISSUE);
        var changes = 0;
        var collected = 0;
        InventoryManager.OnResourceAmountChange_updateUI += () => changes++;
        InventoryManager.OnResourceOfTypeCollected += _ => collected++;

        Inventory.ConsumeResource(5, ResourceType.TISSUE);

        Assert.Equal(0, Inventory.GetResourceAmmount(ResourceType.TISSUE));
        Assert.Equal(0, game.Runtime.Store.GetInt("Inventory_TISSUE", -1));
        Assert.Equal((1, 0), (changes, collected));
    }

    [Fact]
    public void AGainAnnouncesTheChangeBeforeTheCollectedType()
    {
        using var game = new GameFixture().BootIntoIsland();
        var log = new List<string>();
        InventoryManager.OnResourceAmountChange_updateUI += () => log.Add($"changed {Inventory.GetResourceAmmount(ResourceType.ROPE)}");
        InventoryManager.OnResourceOfTypeCollected += type => log.Add($"collected {type}");

        Inventory.GainResource(2, ResourceType.ROPE);

        Assert.Equal(new[] { "changed 2", "collected ROPE" }, log);
    }

    [Fact]
    public void CountsSurviveAnAbruptEndBecauseEveryChangeIsFlushed()
    {
        using var first = new GameFixture().BootIntoIsland();
        Inventory.GainResource(7, ResourceType.BRANCH);
        Inventory.ConsumeResource(2, ResourceType.BRANCH);

        // no quit, no save: a second process reads what is on disk
        using var second = new GameFixture(first.DataFolder).BootIntoIsland();
        Assert.Equal(5, Inventory.GetResourceAmmount(ResourceType.BRANCH));
    }

    [Fact]
    public void ResetWritesZerosAndRefreshes()
    {
        using var game = new GameFixture().BootIntoIsland();
        Inventory.GainResource(4, ResourceType.MEDKIT);
        var changes = 0;
        InventoryManager.OnResourceAmountChange_updateUI += () => changes++;

        Inventory.ResetInventory();

        Assert.Equal(0, Inventory.GetResourceAmmount(ResourceType.MEDKIT));
        Assert.Equal(0, game.Runtime.Store.GetInt("Inventory_MEDKIT", -1));
        Assert.Equal(1, changes);
    }
}
