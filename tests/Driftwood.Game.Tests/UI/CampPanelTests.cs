using Driftwood.Engine.Core;
using Driftwood.Engine.UI;
using Driftwood.Game.Camp;
using Driftwood.Game.Player;
using Driftwood.Game.Resources;
using Driftwood.Game.UI;
using Driftwood.Game.World;
using static Driftwood.Game.Tests.Camp.CampRig;

namespace Driftwood.Game.Tests.UI;

public sealed class CampPanelTests
{
    private static PlayerManager Player => PlayerManager.Instance!;

    private static Button ButtonOf(Component widget) => widget.GetComponent<Button>()!;

    public static TheoryData<string> LockingPanels => new() { nameof(UITentUpgradePanel), nameof(UIWorkbenchPanel), nameof(UIBoatPanel) };

    // a building panel by name, on the booted island: its own show and hide, and its object
    internal static (Action Show, Action Hide, SceneObject Object) Panel(string name) => name switch
    {
        nameof(UIFireUpgrade) => (() => UIFireUpgrade.Instance!.Show(), () => UIFireUpgrade.Instance!.Hide(), UIFireUpgrade.Instance!.SceneObject),
        nameof(UITentUpgradePanel) => (() => UITentUpgradePanel.Instance!.Show(), () => UITentUpgradePanel.Instance!.Hide(), UITentUpgradePanel.Instance!.SceneObject),
        nameof(UIWorkbenchPanel) => (() => UIWorkbenchPanel.Instance!.Show(), () => UIWorkbenchPanel.Instance!.Hide(), UIWorkbenchPanel.Instance!.SceneObject),
        _ => (() => UIBoatPanel.Instance!.Show(), () => UIBoatPanel.Instance!.Hide(), UIBoatPanel.Instance!.SceneObject),
    };

    [Theory]
    [MemberData(nameof(LockingPanels))]
    public void AFullScreenPanelHoldsThePlayerUntilItCloses(string name)
    {
        using var game = new GameFixture().BootIntoIsland();
        var (show, hide, _) = Panel(name);

        show();
        Assert.Equal(PlayerGamePhase.LOCKED, Player.gamePhase);
        hide();
        Assert.Equal(PlayerGamePhase.NORMAL, Player.gamePhase);
    }

    [Fact]
    public void ClosingOnePanelFreesThePlayerEvenWithAnotherStillShown()
    {
        using var game = new GameFixture().BootIntoIsland();
        UIWorkbenchPanel.Instance!.Show();
        UIBoatPanel.Instance!.Show();

        UIBoatPanel.Instance.Hide();

        Assert.Equal(PlayerGamePhase.NORMAL, Player.gamePhase);
    }

    [Fact]
    public void TheOverlaysNeitherLockNorFreeThePlayer()
    {
        using var game = new GameFixture().BootIntoIsland();
        Stand<Bonfire>(BuildingTemplates.Bonfire);
        Player.LockMovement();
        UIFireOverlay.Instance!.Show();
        UIFireUpgrade.Instance!.Show();
        UITentOverlay.Instance!.Show();
        UIFireOverlay.Instance.Hide();
        UIFireUpgrade.Instance.Hide();
        Assert.Equal(PlayerGamePhase.LOCKED, Player.gamePhase);
    }

    [Fact]
    public void LeavingTheBonfireClosesItsOverlayAndItsUpgradePanel()
    {
        using var game = new GameFixture().BootIntoIsland();
        var trigger = Stand<Bonfire>(BuildingTemplates.Bonfire).GetComponentInChildren<BonfireTrigger>()!;
        trigger.DisplayAction();
        Assert.True(UIFireOverlay.Instance!.SceneObject.ActiveSelf);
        game.Tick();
        HudProbe.Tap(game, UIFireUpgradeOverlayButton.Instance!.SceneObject);
        Assert.True(UIFireUpgrade.Instance!.SceneObject.ActiveSelf);

        trigger.OnExit();

        Assert.False(UIFireOverlay.Instance.SceneObject.ActiveSelf);
        Assert.False(UIFireUpgrade.Instance.SceneObject.ActiveSelf);
    }

    // a button shown three times must still act once per press
    [Fact]
    public void ReopenedPanelsReplaceTheirButtonsListenersInsteadOfAddingMore()
    {
        using var game = new GameFixture().BootIntoIsland();
        var bonfire = Stand<Bonfire>(BuildingTemplates.Bonfire);
        Give((ResourceType.MEAT, 5), (ResourceType.STONE, 50), (ResourceType.BRANCH, 50));
        for (var i = 0; i < 3; i++)
        {
            UIFireOverlay.Instance!.Show();
            UIFireUpgrade.Instance!.Show();
            UIFireOverlay.Instance.Hide();
            UIFireUpgrade.Instance.Hide();
        }
        UIFireOverlay.Instance!.Show();
        game.Tick();
        HudProbe.Tap(game, UIFireAddMeatButton.Instance!.SceneObject);
        UIFireUpgrade.Instance!.Show();
        ButtonOf(UIFireUpgradeButton.Instance!).OnClick.Invoke();

        Assert.Equal((1, 4), (bonfire.RawMeat, Held(ResourceType.MEAT)));
        Assert.Equal(1, bonfire.Level);
    }

    [Fact]
    public void CostSlotsShowHeldOverPriceGreenOnceEnoughIsHeldAndHideWithoutALine()
    {
        using var game = new GameFixture().BootIntoIsland();
        Stand<Bonfire>(BuildingTemplates.Bonfire);
        Give((ResourceType.STONE, 5), (ResourceType.BRANCH, 2));
        UIFireUpgrade.Instance!.Show();
        var slots = UIFireUpgrade.Instance.GetComponentsInChildren<UIFireUpgradeResourceCost>();

        Assert.Equal(["5/5", "2/5"], slots.Take(2).Select(slot => slot.m_PriceText!.Text));
        Assert.Equal(slots[0].m_GreenImageColor, slots[0].m_CircleImage!.Color);
        Assert.Equal(slots[1].m_BaseImageColor, slots[1].m_CircleImage!.Color);
        Assert.NotEqual(slots[1].m_GreenImageColor, slots[1].m_BaseImageColor);
        Assert.Equal([true, true, false], slots.Select(slot => slot.m_CircleImage!.SceneObject.ActiveSelf));
    }

    [Fact]
    public void TheUpgradeButtonGreysWhileThePriceIsShortAndGoesAtTheLastLevelWithItsSlots()
    {
        using var game = new GameFixture().BootIntoIsland();
        game.Runtime.Store.SetInt("Bonfire_Level", 2);
        var bonfire = Stand<Bonfire>(BuildingTemplates.Bonfire);
        Give((ResourceType.STONE, 30), (ResourceType.BRANCH, 20), (ResourceType.ROPE, 1));
        UIFireUpgrade.Instance!.Show();
        var button = (UIFireUpgradeButton)UIFireUpgradeButton.Instance!;
        Assert.Equal((false, button.m_GrayedColor), (button.m_Button!.Interactable, button.m_Image!.Color));
        Assert.False(button.m_AllDoneNote!.ActiveSelf);
        button.Upgrade();
        Assert.Equal((2, 1), (bonfire.Level, Held(ResourceType.ROPE)));

        // the button checks itself when its panel opens, not on every inventory change
        Give((ResourceType.ROPE, 1));
        Assert.False(button.m_Button.Interactable);
        UIFireUpgrade.Instance.Hide();
        UIFireUpgrade.Instance.Show();
        Assert.Equal((true, button.m_BaseColor), (button.m_Button.Interactable, button.m_Image.Color));

        button.Upgrade();
        Assert.Equal(3, bonfire.Level);
        Assert.Equal((false, true), (button.SceneObject.ActiveSelf, button.m_AllDoneNote.ActiveSelf));
        Assert.All(UIFireUpgrade.Instance.GetComponentsInChildren<UIFireUpgradeResourceCost>(), slot => Assert.False(slot.m_CircleImage!.SceneObject.ActiveSelf));
    }

    // the tent and the workbench finished, the bonfire one level short
    [Fact]
    public void TheBoatStaysLockedUntilTheWholeCampIsFinished()
    {
        using var game = new GameFixture().BootIntoIsland();
        var store = game.Runtime.Store;
        store.SetInt("Bonfire_Level", 2);
        store.SetInt("Tent_Level", 5);
        store.SetInt("Workbench_Level", 5);
        var bonfire = Stand<Bonfire>(BuildingTemplates.Bonfire);
        Stand<Tent>(BuildingTemplates.Tent);
        Stand<Workbench>(BuildingTemplates.Workbench);
        Give((ResourceType.TISSUE, 25), (ResourceType.BRANCH, 25), (ResourceType.ROPE, 10));

        UIBoatPanel.Instance!.Show();
        var button = UIBoatUpgradeButton.Instance!;
        Assert.False(button.m_Button!.Interactable);
        Assert.True(UIBoatLockedMessage.Instance!.SceneObject.ActiveSelf);

        store.SetInt("Bonfire_Level", 3);
        UIBoatPanel.Instance.Hide();
        UIBoatPanel.Instance.Show();
        Assert.True(button.m_Button.Interactable);
        Assert.False(UIBoatLockedMessage.Instance.SceneObject.ActiveSelf);
        Assert.Equal(3, bonfire.Level);
    }

    [Fact]
    public void TheEatButtonHidesWithTheLastCookedPieceAndReturnsWithTheNext()
    {
        using var game = new GameFixture().BootIntoIsland();
        var bonfire = Stand<Bonfire>(BuildingTemplates.Bonfire);
        Give((ResourceType.MEAT, 1));
        UIFireOverlay.Instance!.Show();
        var eat = UIFireEatMeatButton.Instance!;
        Assert.False(eat.SceneObject.ActiveSelf);
        game.Tick();

        HudProbe.Tap(game, UIFireAddMeatButton.Instance!.SceneObject);
        Assert.False(ButtonOf(UIFireAddMeatButton.Instance).Interactable);
        game.TickSeconds(10f);
        Assert.True(BonfireCookingSlider.Instance!.slider!.SceneObject.ActiveSelf);
        game.TickSeconds(10.5f);
        Assert.Equal((true, "1"), (eat.SceneObject.ActiveSelf, eat.m_CounterText!.Text));
        Assert.False(BonfireCookingSlider.Instance.slider.SceneObject.ActiveSelf);

        HudProbe.Tap(game, eat.SceneObject);
        Assert.Equal(0, bonfire.CookedMeat);
        Assert.False(eat.SceneObject.ActiveSelf);
    }

    // picture i is the weapon of level i + 1
    [Theory]
    [InlineData(2, true)]
    [InlineData(5, false)]
    public void TheWorkbenchPreviewsTheWeaponOfItsNextLevel(int level, bool shown)
    {
        using var game = new GameFixture().BootIntoIsland();
        game.Runtime.Store.SetInt("Workbench_Level", level);
        Stand<Workbench>(BuildingTemplates.Workbench);

        UIWorkbenchPanel.Instance!.Show();

        var image = UIWorkbenchWeaponPreview.Instance!.m_WeaponImage!;
        Assert.Equal((shown, shown), (image.Enabled, UIWorkbenchWeaponPreview.Instance.m_Caption!.ActiveSelf));
        if (shown) Assert.Same(SpritesManager.Weapons[level], image.Sprite);
    }

    // a hidden button leaves no gap: the rest close up in the middle of the plate
    [Theory]
    [InlineData(0, 2)]
    [InlineData(5, 1)]
    public void TheTentOverlayCentresTheButtonsItShows(int level, int shown)
    {
        using var game = new GameFixture().BootIntoIsland();
        game.Runtime.Store.SetInt("Tent_Level", level);
        Stand<Tent>(BuildingTemplates.Tent);
        UITentOverlay.Instance!.Show();
        game.Tick();

        var sleep = HudProbe.RectOf(UITentOverlaySleepButton.Instance!.SceneObject).Center.X;
        var plate = HudProbe.RectOf(UITentOverlay.Instance.SceneObject);
        Assert.Equal(shown == 1 ? 540f : 400f, sleep, 1);
        Assert.Equal(540f, plate.Center.X, 1);
        Assert.Equal(shown * 280f + 40f, plate.Size.X, 1);
    }
}
