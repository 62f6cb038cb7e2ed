using Driftwood.Engine.Core;
using Driftwood.Game.Player;
using Driftwood.Game.Resources;
using Driftwood.Game.Shell;
using Driftwood.Game.UI;

namespace Driftwood.Game.Tests.UI;

public sealed class KeyShortcutTests
{
    private static InventoryManager Inventory => Singleton<InventoryManager>.instance!;

    private static UIManager Manager => Singleton<UIManager>.instance!;

    public enum Action
    {
        Gather,
        Medkit,
        Settings,
    }

    // what each action has done since the island opened
    private sealed class Outcome(GameFixture game)
    {
        public int Gathered;

        public bool Done(Action action) => action switch
        {
            Action.Gather => Gathered == 1 && PlayerManager.Instance!.Energy == 97f,
            Action.Medkit => Inventory.GetResourceAmmount(ResourceType.MEDKIT) == 0 && PlayerManager.Instance!.Health == 100f,
            _ => Manager.panelSettings!.ActiveSelf && game.Runtime.Clock.TimeScale == 0f,
        };
    }

    private static Outcome SetUp(GameFixture game)
    {
        var outcome = new Outcome(game);
        UIGatherButton.Instance!.Show(() => outcome.Gathered++);
        Inventory.GainResource(1, ResourceType.MEDKIT);
        PlayerManager.Instance!.playerStats!.Health = 50f;
        game.Tick();
        return outcome;
    }

    [Theory]
    [InlineData("E", Action.Gather)]
    [InlineData("GamepadA", Action.Gather)]
    [InlineData("Q", Action.Medkit)]
    [InlineData("GamepadX", Action.Medkit)]
    [InlineData("Tab", Action.Settings)]
    [InlineData("GamepadY", Action.Settings)]
    public void EachKeyAndPadButtonPressesItsButton(string key, Action action)
    {
        using var game = new GameFixture().BootIntoIsland();
        var outcome = SetUp(game);

        HudProbe.PressKey(game, key);

        Assert.All(Enum.GetValues<Action>(), other => Assert.Equal(other == action, outcome.Done(other)));
    }

    [Theory]
    [InlineData("E")]
    [InlineData("Q")]
    public void UnderThePauseCardTheHudsKeysDoNothing(string key)
    {
        using var game = new GameFixture().BootIntoIsland();
        var outcome = SetUp(game);
        PauseMenu.RequestPause();

        HudProbe.PressKey(game, key);

        Assert.False(outcome.Done(Action.Gather) || outcome.Done(Action.Medkit));
    }
}
