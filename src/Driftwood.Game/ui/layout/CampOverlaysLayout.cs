using System.Numerics;
using Driftwood.Engine.Core;
using Driftwood.Engine.Input;
using Driftwood.Engine.UI;
using Driftwood.Game.Art;

namespace Driftwood.Game.UI.Layout;

// The overlays that open beside the bonfire and the tent: a dark plate above the medkit counter
// and clear of the resource column, with round action buttons captioned underneath; the
// bonfire's cooking bar rides on the plate's top edge. They leave the island free to walk.
public static class CampOverlaysLayout
{
    private const float PLATE_BOTTOM = 430f;
    private const float PLATE_HEIGHT = 330f;
    private const float ACTION_SIZE = 190f;
    private const float ACTION_STEP = 280f;
    private const float PLATE_ROUNDNESS = 0.22f;
    private const float PLATE_MARGIN = 40f;
    private const float GLYPH_INSET = 28f;
    private const float COOKING_BAR_WIDTH = 560f;

    public static void Build(Transform root)
    {
        BuildFireOverlay(root);
        BuildTentOverlay(root);
    }

    private static void BuildFireOverlay(Transform root)
    {
        var plate = Plate(root, nameof(UIFireOverlay), 3, COOKING_BAR_WIDTH + 40f);
        plate.AddComponent<UIFireOverlay>();
        BuildCookingBar(plate.Transform);

        var add = CampWidgets.RoundAction(plate.Transform, "ButtonAddMeat", -ACTION_STEP, ACTION_SIZE, HudPalette.Food, Icons.Meat, "TextAddMeat", "Add meat");
        HudWidgets.Picture(CampWidgets.Badge(add.Transform, "Plus", HudPalette.GreenDeep, 74f).Transform, "Icon", PanelIcons.Plus, 14f);
        add.SceneObject.AddComponent<UIFireAddMeatButton>();
        MainAction(add);

        var eat = CampWidgets.RoundAction(plate.Transform, "ButtonEat", 0f, ACTION_SIZE, HudPalette.Green, PanelIcons.CookedMeat, "TextEat", "Eat");
        var counter = CampWidgets.Badge(eat.Transform, "Counter", HudPalette.Red, 84f);
        var eatButton = eat.SceneObject.AddComponent<UIFireEatMeatButton>();
        eatButton.m_CounterText = HudWidgets.Label(counter.Transform, "Count", "0", 44f, HudPalette.White, bold: true);

        var upgrade = CampWidgets.RoundAction(plate.Transform, "ButtonUpgrade", ACTION_STEP, ACTION_SIZE, HudPalette.Teal, PanelIcons.Upgrade, "TextUpgrade", "Upgrade");
        upgrade.SceneObject.AddComponent<UIFireUpgradeOverlayButton>();
    }

    private static void BuildTentOverlay(Transform root)
    {
        var plate = Plate(root, nameof(UITentOverlay), 2, 0f);
        plate.AddComponent<UITentOverlay>();
        var sleep = CampWidgets.RoundAction(plate.Transform, "ButtonSleep", -ACTION_STEP / 2f, ACTION_SIZE, HudPalette.TealDeep, PanelIcons.Sleep, "TextSleep", "Sleep");
        sleep.SceneObject.AddComponent<UITentOverlaySleepButton>();
        MainAction(sleep);
        var upgrade = CampWidgets.RoundAction(plate.Transform, "ButtonUpgrade", ACTION_STEP / 2f, ACTION_SIZE, HudPalette.Teal, PanelIcons.Upgrade, "TextUpgrade", "Upgrade");
        upgrade.SceneObject.AddComponent<UITentOverlayUpgradeButton>();
    }

    // the overlay's main button answers the gather keys, which have nothing to gather at a building
    // its tag sits on the top-left rim, clear of the caption underneath and of the badge on the right
    private static void MainAction(Button button)
    {
        HudWidgets.KeysPress(button, null, Key.E, Key.GamepadA);
        HudWidgets.KeyGlyphAt(button.Transform, "E", HudWidgets.TopLeft, new Vector2(GLYPH_INSET, GLYPH_INSET), HudWidgets.Centre);
    }

    // hidden before anything is added, so that no button wires itself before the overlay first opens
    private static SceneObject Plate(Transform root, string name, int actions, float minWidth)
    {
        var size = new Vector2(actions * ACTION_STEP + PLATE_MARGIN, PLATE_HEIGHT);
        var plate = WidgetFactory.Box(root, name, HudWidgets.BottomCentre, new Vector2(0f, -PLATE_BOTTOM), size);
        plate.SetActive(false);
        var row = plate.AddComponent<UIActionRow>();
        row.Step = ACTION_STEP;
        row.Margin = PLATE_MARGIN;
        row.MinWidth = minWidth;
        WidgetFactory.Image(plate, HudPalette.Plate, PLATE_ROUNDNESS);
        HudWidgets.Pops(plate);
        return plate;
    }

    // a bar with the piece's picture on its left end; the slider's object holds both, so hiding it hides the whole bar
    private static void BuildCookingBar(Transform plate)
    {
        var holder = WidgetFactory.Box(plate, nameof(BonfireCookingSlider), HudWidgets.TopCentre, new Vector2(0f, -58f), new Vector2(COOKING_BAR_WIDTH, 84f));
        var bar = HudWidgets.Inset(holder.Transform, "Slider", 40f, 18f, 0f, 18f);
        var slider = WidgetFactory.Slider(bar, HudPalette.BarTrack, HudPalette.Food);
        slider.Value = 0f;
        var badge = WidgetFactory.Box(bar.Transform, "Badge", HudWidgets.MiddleLeft, new Vector2(-40f, 0f), new Vector2(84f));
        WidgetFactory.Image(badge, HudPalette.Food, HudWidgets.FULLY_ROUND);
        WidgetFactory.Image(HudWidgets.Fill(badge.Transform, "Inner", 6f), HudPalette.Plate with { A = 1f }, HudWidgets.FULLY_ROUND);
        HudWidgets.Picture(badge.Transform, "Icon", Icons.Meat, 14f);
        holder.AddComponent<BonfireCookingSlider>();
    }
}
