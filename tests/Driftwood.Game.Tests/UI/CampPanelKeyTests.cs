using Driftwood.Game.Camp;
using Driftwood.Game.Player;
using Driftwood.Game.Resources;
using Driftwood.Game.UI;
using Driftwood.Game.World;
using static Driftwood.Game.Tests.Camp.CampRig;

namespace Driftwood.Game.Tests.UI;

public sealed class CampPanelKeyTests
{
    private static PauseMenu Menu => PauseMenu.Current!;

    public static TheoryData<string, string> PanelsAndKeys
    {
        get
        {
            var data = new TheoryData<string, string>();
            foreach (var panel in new[] { nameof(UIFireUpgrade), nameof(UITentUpgradePanel), nameof(UIWorkbenchPanel), nameof(UIBoatPanel) })
                foreach (var key in new[] { "Escape", "GamepadB" }) data.Add(panel, key);
            return data;
        }
    }

    // the island's time runs on behind a building panel, so a pause there would be a second press's job
    [Theory]
    [MemberData(nameof(PanelsAndKeys))]
    public void EscapeAndThePadsBCloseAnOpenBuildingPanelWithoutPausing(string name, string key)
    {
        using var game = new GameFixture().BootIntoIsland();
        var (show, _, panel) = CampPanelTests.Panel(name);
        show();
        game.Tick();

        HudProbe.PressKey(game, key);

        Assert.Equal((false, false), (panel.ActiveSelf, Menu.IsPaused));
        Assert.Equal(PlayerGamePhase.NORMAL, PlayerManager.Instance!.gamePhase);
        HudProbe.PressKey(game, "Escape");
        Assert.True(Menu.IsPaused);
    }

    [Fact]
    public void APauseOverABuildingPanelClosesFirstAndLeavesThePanelOpen()
    {
        using var game = new GameFixture().BootIntoIsland();
        UIWorkbenchPanel.Instance!.Show();
        HudProbe.PressKey(game, "GamepadStart");
        Assert.True(Menu.IsPaused);

        HudProbe.PressKey(game, "Escape");

        Assert.Equal((false, true), (Menu.IsPaused, UIWorkbenchPanel.Instance.SceneObject.ActiveSelf));
    }

    [Fact]
    public void TheGatherKeysPressTheOverlaysMainButtonAndNothingBehindABuildingPanel()
    {
        using var game = new GameFixture().BootIntoIsland();
        var bonfire = Stand<Bonfire>(BuildingTemplates.Bonfire);
        Give((ResourceType.MEAT, 3));
        UIFireOverlay.Instance!.Show();
        game.Tick();

        HudProbe.PressKey(game, "E");
        Assert.Equal(1, bonfire.RawMeat);

        UIFireUpgrade.Instance!.Show();
        HudProbe.PressKey(game, "GamepadA");
        Assert.Equal(1, bonfire.RawMeat);
    }
}
