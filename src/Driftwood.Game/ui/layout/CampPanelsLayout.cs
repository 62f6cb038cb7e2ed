using System.Numerics;
using Driftwood.Engine.Core;
using Driftwood.Engine.Rendering;
using Driftwood.Engine.UI;
using Driftwood.Game.Art;
using Driftwood.Game.Camp;

namespace Driftwood.Game.UI.Layout;

// The buildings' upgrade panels, in the settings card's look: a sand-coloured card over the
// dimmed island, the building's name on a ribbon across the top edge, the close button on the
// top-right corner; under the building's picture, one cost slot per line of the next level's
// price and the upgrade button. The workbench shows the weapon its next level gives, the boat
// why its repair may still wait.
public static class CampPanelsLayout
{
    private const int COST_SLOTS = 3;
    private const float CARD_WIDTH = 880f;
    private const float CARD_HEIGHT = 1120f;
    private const float CARD_ROUNDNESS = 0.06f;
    private const float EDGE_WIDTH = 8f;
    private const float PICTURE_TOP = 120f;
    private const float PICTURE_SIZE = 300f;
    private const float NOTE_TOP = 440f;
    private const float NOTE_HEIGHT = 150f;
    private const float NOTE_MARGIN = 20f;
    private const float LOCK_ICON_ROOM = 130f;
    private const float COSTS_TOP = 620f;
    private const float SLOT_WIDTH = 230f;
    private const float SLOT_STEP = 250f;
    private const float SLOT_CELL = 150f;
    private static readonly Vector2 s_CircleSize = new(210f, 76f);
    private static readonly Vector2 s_UpgradeSize = new(560f, 150f);
    private const float UPGRADE_TOP = 900f;
    private const float CLOSE_BUTTON_SIZE = 140f;

    /// <summary>Builds the four panels and returns their close buttons, for the keys that close them.</summary>
    public static Button[] Build(Transform root)
    {
        var fire = Card<UIFireUpgrade>(root, "TextBonfire", "Bonfire", PanelIcons.Bonfire);
        Costs<UIFireUpgradeResourceCost, UIFireUpgradeButton, Bonfire>(fire, "TextUpgrade", "Upgrade");
        var closeFire = Close<UIFireUpgradeCloseButton>(fire);

        var tent = Card<UITentUpgradePanel>(root, "TextTent", "Tent", HudIcons.Camp);
        Costs<UITentUpgradeResourceCost, UITentUpgradeButton, Tent>(tent, "TextUpgrade", "Upgrade");
        var closeTent = Close<UITentUpgradeCloseButton>(tent);

        var workbench = Card<UIWorkbenchPanel>(root, "TextWorkbench", "Workbench", null);
        BuildWeaponPreview(workbench);
        Costs<UIWorkbenchUpgradeResourceCost, UIWorkbenchUpgradeButton, Workbench>(workbench, "TextUpgrade", "Upgrade");
        var closeWorkbench = Close<UIWorkbenchUpgradeCloseButton>(workbench);

        var boat = Card<UIBoatPanel>(root, "TextBoat", "Boat", PanelIcons.Boat);
        BuildLockedMessage(boat);
        Costs<UIBoatResourceCost, UIBoatUpgradeButton, Boat>(boat, "TextRepair", "Repair");
        var closeBoat = Close<UIBoatCloseButton>(boat);
        return [closeFire, closeTent, closeWorkbench, closeBoat];
    }

    // Returns the card's face. The panel is hidden before its parts are added, so that nothing
    // locks the player or wires a button before the panel first opens.
    private static Transform Card<T>(Transform root, string titleKey, string title, Sprite? picture) where T : UIShowable<T>, new()
    {
        var panel = HudWidgets.Fill(root, typeof(T).Name, 0f);
        panel.SetActive(false);
        // the dimmed island catches every press, so nothing behind the card reacts
        WidgetFactory.Image(panel, HudPalette.Dim).RaycastTarget = true;
        panel.AddComponent<T>();

        var edge = HudWidgets.Plate(panel.Transform, "Card", HudWidgets.Centre, new Vector2(0f, 30f), new Vector2(CARD_WIDTH, CARD_HEIGHT), HudPalette.CardEdge, CARD_ROUNDNESS);
        var card = HudWidgets.Fill(edge.Transform, "Face", EDGE_WIDTH);
        WidgetFactory.Image(card, HudPalette.Card, CARD_ROUNDNESS);
        BuildRibbon(card.Transform, titleKey, title);
        // the dimming fades while the card pops
        HudWidgets.Pops(panel, 1f);
        HudWidgets.Pops(edge);
        if (picture is not null) HudWidgets.Picture(PictureCell(card.Transform).Transform, "Picture", picture, 30f);
        return card.Transform;
    }

    private static void BuildRibbon(Transform card, string titleKey, string title)
    {
        var ribbon = HudWidgets.Plate(card, "Ribbon", HudWidgets.TopCentre, new Vector2(0f, -78f), new Vector2(600f, 140f), HudPalette.TealDeep, HudWidgets.FULLY_ROUND);
        var face = HudWidgets.Fill(ribbon.Transform, "Face", EDGE_WIDTH);
        WidgetFactory.Image(face, HudPalette.Teal, HudWidgets.FULLY_ROUND);
        var text = HudWidgets.Inset(face.Transform, "Title", 40f, 0f, 40f, 0f);
        HudWidgets.Label(text.Transform, titleKey, title, 68f, HudPalette.White, bold: true);
    }

    private static SceneObject PictureCell(Transform card)
    {
        var cell = WidgetFactory.Box(card, "PictureCell", HudWidgets.TopCentre, new Vector2(0f, PICTURE_TOP), new Vector2(PICTURE_SIZE));
        WidgetFactory.Image(cell, HudPalette.CardEdge, HudWidgets.FULLY_ROUND);
        WidgetFactory.Image(HudWidgets.Fill(cell.Transform, "Inner", 12f), HudPalette.Sand, HudWidgets.FULLY_ROUND);
        return cell;
    }

    private static void BuildWeaponPreview(Transform card)
    {
        var cell = PictureCell(card);
        var preview = cell.AddComponent<UIWorkbenchWeaponPreview>();
        preview.m_WeaponImage = HudWidgets.Picture(cell.Transform, "Weapon", PanelIcons.Hammer, 40f);
        preview.m_Caption = Note(card, "TextNextWeapon", "Next weapon", HudPalette.InkSoft, NOTE_MARGIN);
    }

    // the lock's picture beside the reason
    private static void BuildLockedMessage(Transform card)
    {
        var note = Note(card, "TextBoatLocked", "Finish the bonfire, the tent and the workbench first", HudPalette.Red, LOCK_ICON_ROOM);
        note.AddComponent<UIBoatLockedMessage>();
        var icon = WidgetFactory.Box(note.Transform, "Lock", HudWidgets.MiddleLeft, Vector2.Zero, new Vector2(110f));
        HudWidgets.Picture(icon.Transform, "Icon", PanelIcons.Lock, 0f);
    }

    // a note without a picture beside it keeps equal margins, so that its text sits centred
    private static SceneObject Note(Transform card, string key, string text, Color color, float leftInset)
    {
        var note = WidgetFactory.Box(card, "Note", HudWidgets.TopCentre, new Vector2(0f, NOTE_TOP), new Vector2(CARD_WIDTH - 120f, NOTE_HEIGHT));
        var label = HudWidgets.Inset(note.Transform, key, leftInset, 0f, NOTE_MARGIN, 0f);
        var field = WidgetFactory.Text(label, text, 50f, color, bold: true);
        field.Outline = false;
        field.WrapText = true;
        return note;
    }

    // the row's slots are its first children, in the price's order, as the slots expect
    private static void Costs<TCost, TButton, TBuilding>(Transform card, string labelKey, string label)
        where TCost : UIResourceCost, new() where TButton : UIUpgradeButton<TButton, TBuilding>, new() where TBuilding : AbstractUpgradable<TBuilding>
    {
        var row = WidgetFactory.Box(card, "Costs", HudWidgets.TopCentre, new Vector2(0f, COSTS_TOP), new Vector2(COST_SLOTS * SLOT_STEP, SLOT_CELL + s_CircleSize.Y));
        for (var i = 0; i < COST_SLOTS; i++) CostSlot<TCost>(row.Transform, i);
        row.AddComponent<UICostRow>().SlotStep = SLOT_STEP;

        var button = CampWidgets.Button(card, "ButtonUpgrade", HudWidgets.TopCentre, new Vector2(0f, UPGRADE_TOP), s_UpgradeSize, HudPalette.Green, HudPalette.GreenDeep, HudWidgets.FULLY_ROUND);
        var face = button.Transform.Find("Face")!;
        var icon = WidgetFactory.Box(face, "Icon", HudWidgets.MiddleLeft, new Vector2(30f, 0f), new Vector2(90f));
        HudWidgets.Picture(icon.Transform, "Arrow", PanelIcons.Upgrade, 0f);
        var text = HudWidgets.Inset(face, "Label", 130f, 0f, 40f, 0f);
        HudWidgets.Label(text.Transform, labelKey, label, 62f, HudPalette.White, bold: true);
        button.SceneObject.AddComponent<TButton>().m_AllDoneNote = AllDoneNote(card);
    }

    // where the costs and the button were, hidden until the building reaches its last level
    private static SceneObject AllDoneNote(Transform card)
    {
        var note = WidgetFactory.Box(card, "AllDone", HudWidgets.TopCentre, new Vector2(0f, COSTS_TOP + 80f), new Vector2(CARD_WIDTH - 120f, NOTE_HEIGHT));
        var field = WidgetFactory.Text(HudWidgets.Inset(note.Transform, "TextAllUpgradesDone", NOTE_MARGIN, 0f, NOTE_MARGIN, 0f), "All upgrades done", 60f, HudPalette.GreenDeep, bold: true);
        field.Outline = false;
        field.WrapText = true;
        note.SetActive(false);
        return note;
    }

    // The count on a pill under the picture's round cell. The cell hangs from the pill, which
    // the slot shows and hides as a whole, so that a slot without a price line leaves no trace.
    private static void CostSlot<TCost>(Transform row, int index) where TCost : UIResourceCost, new()
    {
        var slot = WidgetFactory.Box(row, "Cost " + index, HudWidgets.TopLeft, new Vector2(index * SLOT_STEP + (SLOT_STEP - SLOT_WIDTH) / 2f, 0f), new Vector2(SLOT_WIDTH, SLOT_CELL + s_CircleSize.Y));
        var circle = WidgetFactory.Box(slot.Transform, "Circle", HudWidgets.BottomCentre, Vector2.Zero, s_CircleSize);
        WidgetFactory.Image(circle, HudPalette.Red, HudWidgets.FULLY_ROUND);
        var cell = WidgetFactory.Box(circle.Transform, "Cell", HudWidgets.TopCentre, new Vector2(0f, -SLOT_CELL - 6f), new Vector2(SLOT_CELL));
        WidgetFactory.Image(cell, HudPalette.CardEdge, HudWidgets.FULLY_ROUND);
        var picture = HudWidgets.Picture(cell.Transform, "Resource", Icons.Stone, 20f);
        // the count sits right on the pill, which the slot finds as the count's parent
        HudWidgets.Label(circle.Transform, "Price", "0/0", 46f, HudPalette.White, bold: true);
        slot.AddComponent<TCost>().m_ResourceImage = picture;
    }

    private static Button Close<T>(Transform card) where T : Behaviour, new()
    {
        var edge = card.Parent!;
        var close = CampWidgets.Button(edge, "ButtonClosePanel", HudWidgets.TopRight, new Vector2(36f, -36f), new Vector2(CLOSE_BUTTON_SIZE), HudPalette.Red, HudPalette.White, HudWidgets.FULLY_ROUND);
        HudWidgets.Picture(close.Transform.Find("Face")!, "Icon", HudIcons.Close, 34f);
        close.SceneObject.AddComponent<T>();
        HudWidgets.KeyGlyph(close.Transform, "Esc", round: true);
        return close;
    }
}
