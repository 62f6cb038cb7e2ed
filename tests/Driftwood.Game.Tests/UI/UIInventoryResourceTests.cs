using Driftwood.Engine.Core;
using Driftwood.Engine.Input;
using Driftwood.Engine.UI;
using Driftwood.Game.Resources;
using Driftwood.Game.Shell;
using Driftwood.Game.UI;

namespace Driftwood.Game.Tests.UI;

public sealed class UIInventoryResourceTests
{
    private static InventoryManager Inventory => Singleton<InventoryManager>.instance!;

    private static UIInventoryResource Counter(ResourceType type) =>
        Runtime.Current.FindAll<UIInventoryResource>(includeInactive: true).Single(counter => counter.m_ResourceType == type);

    private static (bool Shown, string Text) Shown(ResourceType type)
    {
        var counter = Counter(type);
        // the count's own field, not the first text under the counter (the medkit's key tag comes first)
        var count = counter.Transform.Find("Count")!.SceneObject.GetComponentInChildren<TextField>(includeInactive: true)!;
        return (counter.SceneObject.ActiveSelf, count.Text);
    }

    [Fact]
    public void EveryResourceHasOneCounterAndAllAreHiddenOnAFreshStart()
    {
        using var game = new GameFixture().BootIntoIsland();
        Assert.All(Enum.GetValues<ResourceType>(), type => Assert.False(Counter(type).SceneObject.ActiveSelf));
    }

    [Fact]
    public void ACounterShowsFromTheFirstCountAndHidesAgainAtZero()
    {
        using var game = new GameFixture().BootIntoIsland();
        Inventory.GainResource(1, ResourceType.STONE);
        Assert.Equal((true, "1"), Shown(ResourceType.STONE));

        Inventory.GainResource(1233, ResourceType.STONE);
        Assert.Equal((true, "1234"), Shown(ResourceType.STONE));

        Inventory.ConsumeResource(2000, ResourceType.STONE);
        Assert.False(Shown(ResourceType.STONE).Shown);
    }

    [Theory]
    [InlineData(ResourceType.ROPE)]
    [InlineData(ResourceType.MEDKIT)]
    public void StoredCountsShowFromTheGameScenesFirstFrame(ResourceType type)
    {
        using var game = new GameFixture();
        game.Runtime.Store.SetInt("Inventory_" + type, 7);
        game.BootIntoGameScene();
        Assert.Equal((true, "7"), Shown(type));
    }

    [Fact]
    public void TheDebugKeyBringsUpTheFiveCountersItFills()
    {
        using var game = new GameFixture().BootIntoIsland();
        game.Runtime.Input.SetKey(Key.P, true);
        game.Tick();
        game.Runtime.Input.SetKey(Key.P, false);
        game.Tick();

        foreach (var type in new[] { ResourceType.BRANCH, ResourceType.STONE, ResourceType.MEAT, ResourceType.TISSUE, ResourceType.ROPE })
            Assert.Equal((true, "10"), Shown(type));
        Assert.False(Shown(ResourceType.MEDKIT).Shown);
    }

    private static readonly ResourceType[] s_ColumnOrder =
        [ResourceType.BRANCH, ResourceType.STONE, ResourceType.TISSUE, ResourceType.ROPE, ResourceType.MEAT];

    // whichever counters are shown stack from the column's top (470 px on the test window, 128 apart)
    [Theory]
    [InlineData(new[] { ResourceType.MEAT })]
    [InlineData(new[] { ResourceType.ROPE, ResourceType.STONE })]
    [InlineData(new[] { ResourceType.BRANCH, ResourceType.TISSUE, ResourceType.MEAT })]
    public void TheShownCountersStackFromTheTopOfTheColumnWithoutGaps(ResourceType[] held)
    {
        using var game = new GameFixture().BootIntoIsland();
        foreach (var type in held) Inventory.GainResource(1, type);
        game.Tick();

        var tops = held.OrderBy(type => Array.IndexOf(s_ColumnOrder, type))
            .Select(type => HudProbe.RectOf(Counter(type).SceneObject).Position.Y).ToArray();
        Assert.Equal(Enumerable.Range(0, held.Length).Select(i => 470f + i * 128f), tops);
    }

    // the counter below does not slide under one that is still shrinking away, and closes up after
    [Fact]
    public void ACounterGoingToZeroKeepsItsSlotWhileItShrinksAway()
    {
        using var game = new GameFixture().BootIntoIsland();
        Inventory.GainResource(1, ResourceType.BRANCH);
        Inventory.GainResource(1, ResourceType.STONE);
        game.Tick();

        Inventory.ConsumeResource(1, ResourceType.BRANCH);
        game.Tick();
        var whileShrinking = HudProbe.RectOf(Counter(ResourceType.STONE).SceneObject).Position.Y;
        game.TickSeconds(PopTransition.DEFAULT_VANISH_LENGTH + 0.05f);
        var after = HudProbe.RectOf(Counter(ResourceType.STONE).SceneObject).Position.Y;

        Assert.Equal(470f + 128f, whileShrinking, 0.01f);
        Assert.Equal(470f, after, 0.01f);
    }
}
