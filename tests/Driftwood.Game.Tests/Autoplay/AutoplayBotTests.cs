using System.Numerics;
using Driftwood.Game.Autoplay;
using Driftwood.Game.Camp;
using Driftwood.Game.Player;
using Driftwood.Game.Resources;
using Driftwood.Game.Shell;
using Driftwood.Game.UI;
using Driftwood.Game.World;

namespace Driftwood.Game.Tests.Autoplay;

// The bot on the real island from a prepared save: it must find the buttons a player would press
// and reach them by walking, with nothing but the stick and clicks.
public sealed class AutoplayBotTests
{
    // the build spots' store keys: "UNLOCKABLE_" and the squared distance of the spot from the origin
    private const string BONFIRE_PAID = "UNLOCKABLE_5915";
    private const string TENT_PAID = "UNLOCKABLE_5214";
    private const string WORKBENCH_PAID = "UNLOCKABLE_7034";

    [Theory]
    [InlineData("sleeps in the tent when tired")]
    [InlineData("eats the cooked meat on the fire when hungry")]
    [InlineData("lays raw meat on the fire")]
    [InlineData("upgrades the bonfire through its overlay and panel, then closes the panel")]
    [InlineData("upgrades the workbench through its panel, then closes the panel")]
    public void TheBotUsesTheCampThroughItsButtons(string scenario)
    {
        using var game = new GameFixture();
        Prepare(game, scenario);
        game.BootIntoIsland();
        var player = PlayerManager.Instance!;
        Adjust(player, scenario);
        var bot = new AutoplayBot(game.Runtime);

        var done = false;
        for (var frame = 0; frame < 60 * 60 && !done; frame++)
        {
            bot.Step();
            game.Tick();
            done = Reached(player, scenario);
        }

        Assert.True(done, $"the bot never {scenario}; stuck: {bot.Progress.StuckEvents}, at {player.Transform.Position}");
    }

    [Fact]
    public void WhatASavedGameStartsWithIsNotCountedAsGathered()
    {
        using var game = new GameFixture();
        game.Runtime.Store.SetInt("Inventory_STONE", 7);
        game.BootIntoIsland();
        var bot = new AutoplayBot(game.Runtime);

        for (var frame = 0; frame < 10; frame++)
        {
            bot.Step();
            game.Tick();
        }

        Assert.Empty((IDictionary<string, int>)bot.Summarize()["gathers"]!);
    }

    [Fact]
    public void APausedGameIsResumedWithTheCardsResumeButton()
    {
        using var game = new GameFixture().BootIntoIsland();
        var bot = new AutoplayBot(game.Runtime);
        var menu = PauseMenu.Current!;
        menu.Pause();
        game.Tick();
        Assert.True(menu.IsPaused);

        for (var frame = 0; frame < 30 && menu.IsPaused; frame++)
        {
            bot.Step();
            game.Tick();
        }

        Assert.False(menu.IsPaused);
    }

    [Fact]
    public void ACardTheBotDidNotOpenIsClosedByItsCloseButton()
    {
        using var game = new GameFixture().BootIntoIsland();
        var bot = new AutoplayBot(game.Runtime);
        var settings = Singleton<UIManager>.instance!;
        settings.OnButtonSettingsClick();
        game.Tick();
        Assert.True(settings.panelSettings!.ActiveInHierarchy);

        for (var frame = 0; frame < 30 && settings.panelSettings.ActiveInHierarchy; frame++)
        {
            bot.Step();
            game.Tick();
        }

        Assert.False(settings.panelSettings.ActiveInHierarchy);
    }

    // the ending card also offers a new game, which would wipe the won island
    [Fact]
    public void TheEndingCardIsLeftByKeepPlayingAndTheIslandStaysAsItWas()
    {
        using var game = new GameFixture().BootIntoIsland();
        var bot = new AutoplayBot(game.Runtime);
        var ending = UIEndingPanel.Instance!;
        ending.Show(600d, 3);
        game.Tick();

        for (var frame = 0; frame < 30 && ending.SceneObject.ActiveInHierarchy; frame++)
        {
            bot.Step();
            game.Tick();
        }

        Assert.False(ending.SceneObject.ActiveInHierarchy);
        Assert.False(ending.IsAsking);
        Assert.Equal(TutorialLayout.MainSteps.Count, game.Runtime.Store.GetInt("ONBOARDING_INDEX", 0));
    }

    // the workbench's spot lies on the straight way from here to the bonfire, and takes stone
    [Fact]
    public void AWalkToTheBonfireGoesRoundTheWorkbenchSpotWithoutPayingIntoIt()
    {
        using var game = new GameFixture();
        var store = game.Runtime.Store;
        store.SetInt(BONFIRE_PAID, 5);
        store.SetInt("Inventory_STONE", 5);
        store.SetInt("Inventory_BRANCH", 5);
        game.BootIntoIsland();
        var player = PlayerManager.Instance!;
        player.Transform.Position = new Vector3(77f, 13.1f, 41.5f);
        var bot = new AutoplayBot(game.Runtime);

        for (var frame = 0; frame < 60 * 30 && Bonfire.Instance!.Level == 0; frame++)
        {
            bot.Step();
            game.Tick();
        }

        Assert.Equal((1, 0), (Bonfire.Instance!.Level, store.GetInt(WORKBENCH_PAID, 0)));
    }

    private static void Prepare(GameFixture game, string scenario)
    {
        var store = game.Runtime.Store;
        store.SetInt(BONFIRE_PAID, 5);
        if (scenario.Contains("tent")) store.SetInt(TENT_PAID, 8);
        if (scenario.Contains("workbench"))
        {
            // the camp's earlier steps done, so the workbench is next in line
            store.SetInt(WORKBENCH_PAID, 10);
            store.SetInt(TENT_PAID, 8);
            store.SetInt("Bonfire_Level", 1);
            store.SetInt("Tent_Level", 1);
        }
        if (scenario.Contains("cooked")) store.SetInt(Bonfire.COOKED_MEAT_PPREF, 1);
        if (scenario.Contains("raw meat")) store.SetInt("Inventory_MEAT", 1);
        if (scenario.Contains("upgrades"))
        {
            store.SetInt("Inventory_STONE", 5);
            store.SetInt("Inventory_BRANCH", 5);
        }
    }

    private static void Adjust(PlayerManager player, string scenario)
    {
        if (scenario.Contains("tired")) player.playerStats!.Energy = 5f;
        if (scenario.Contains("hungry")) player.playerStats!.Food = 20f;
        if (scenario.Contains("raw meat")) player.playerStats!.Food = 60f;
    }

    private static bool Reached(PlayerManager player, string scenario)
    {
        var inventory = Singleton<InventoryManager>.instance!;
        return scenario switch
        {
            _ when scenario.Contains("tired") => player.Energy >= 100f,
            _ when scenario.Contains("hungry") => Bonfire.Instance!.CookedMeat == 0 && player.Food > 100f - 1f,
            _ when scenario.Contains("raw meat") => inventory.GetResourceAmmount(ResourceType.MEAT) == 0 && Bonfire.Instance!.RawMeat + Bonfire.Instance.CookedMeat == 1,
            _ when scenario.Contains("bonfire") => Bonfire.Instance!.Level == 1 && !UIFireUpgrade.Instance!.SceneObject.ActiveInHierarchy,
            _ => Workbench.Instance is { Level: 1 } && player.gamePhase == PlayerGamePhase.NORMAL,
        };
    }
}
