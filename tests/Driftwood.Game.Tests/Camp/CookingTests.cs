using Driftwood.Game.Camp;
using Driftwood.Game.Player;
using Driftwood.Game.Resources;
using Driftwood.Game.World;
using static Driftwood.Game.Tests.Camp.CampRig;

namespace Driftwood.Game.Tests.Camp;

public sealed class CookingTests
{
    // level, seconds a piece takes
    [Theory]
    [InlineData(0, 20f)]
    [InlineData(1, 15f)]
    [InlineData(2, 10f)]
    [InlineData(3, 6f)]
    public void APieceCooksInItsLevelsTime(int level, float seconds)
    {
        using var game = new GameFixture().BootIntoIsland();
        game.Runtime.Store.SetInt("Bonfire_Level", level);
        var bonfire = Stand<Bonfire>(BuildingTemplates.Bonfire);
        bonfire.AddMeat();

        game.TickSeconds(seconds - 0.2f);
        Assert.Equal((1, 0), (bonfire.RawMeat, bonfire.CookedMeat));
        Assert.InRange(bonfire.CookingProgress, 0.9f, 1f);
        game.TickSeconds(0.4f);
        Assert.Equal((0, 1), (bonfire.RawMeat, bonfire.CookedMeat));
    }

    [Fact]
    public void PiecesCookOneAfterAnother()
    {
        using var game = new GameFixture().BootIntoIsland();
        var bonfire = Stand<Bonfire>(BuildingTemplates.Bonfire);
        var cooked = new List<int>();
        bonfire.OnMeatCooked_UpdateOnboarding += () => cooked.Add((int)MathF.Round((float)game.Runtime.Clock.Time));
        var start = (int)game.Runtime.Clock.Time;
        for (var i = 0; i < 3; i++) bonfire.AddMeat();

        game.TickSeconds(61f);

        Assert.Equal([start + 20, start + 40, start + 60], cooked);
        Assert.False(bonfire.IsCooking);
        Assert.Equal(0f, bonfire.CookingProgress);
    }

    [Fact]
    public void AnUpgradeDuringACookShortensThePieceOnTheFire()
    {
        using var game = new GameFixture().BootIntoIsland();
        var bonfire = Stand<Bonfire>(BuildingTemplates.Bonfire);
        bonfire.AddMeat();
        game.TickSeconds(16f);
        Assert.Equal(0, bonfire.CookedMeat);

        bonfire.Upgrade();
        game.Tick();

        Assert.Equal(1, bonfire.CookedMeat);
    }

    [Fact]
    public void MeatOnTheFireSurvivesARestartButThePieceStartsAgain()
    {
        using var first = new GameFixture().BootIntoIsland();
        Give((ResourceType.MEAT, 2));
        var bonfire = Stand<Bonfire>(BuildingTemplates.Bonfire);
        Assert.True(bonfire.PutMeatFromInventory());
        first.TickSeconds(10f);

        using var second = new GameFixture(first.DataFolder).BootIntoIsland();
        var again = Stand<Bonfire>(BuildingTemplates.Bonfire);
        Assert.Equal((1, 1), (again.RawMeat, Held(ResourceType.MEAT)));
        second.TickSeconds(19.5f);
        Assert.Equal(0, again.CookedMeat);
        second.TickSeconds(1f);
        Assert.Equal(1, again.CookedMeat);
    }

    [Fact]
    public void MeatGoesOnTheFireOnlyFromTheInventoryAndInOneFlush()
    {
        using var game = new GameFixture().BootIntoIsland();
        var bonfire = Stand<Bonfire>(BuildingTemplates.Bonfire);
        Assert.False(bonfire.PutMeatFromInventory());
        Give((ResourceType.MEAT, 1));

        using (game.Runtime.Store.Group())
        {
            Assert.True(bonfire.PutMeatFromInventory());
            // killed here, the disk still holds the meat in the inventory and none on the fire
            using var killed = new GameFixture(game.DataFolder).BootIntoIsland();
            Assert.Equal((1, 0), (Held(ResourceType.MEAT), killed.Runtime.Store.GetInt(Bonfire.RAW_MEAT_PPREF)));
        }
    }

    [Fact]
    public void EatingFillsTheStomachAndHeals()
    {
        using var game = new GameFixture().BootIntoIsland();
        var bonfire = Stand<Bonfire>(BuildingTemplates.Bonfire);
        bonfire.AddMeat();
        game.TickSeconds(20.5f);
        var player = PlayerManager.Instance!;
        player.playerStats!.Food = 50f;
        player.playerStats.Health = 60f;

        bonfire.ConsumeCookedMeat();

        Assert.Equal((100f, 70f, 0), (player.Food, player.Health, bonfire.CookedMeat));
    }
}
