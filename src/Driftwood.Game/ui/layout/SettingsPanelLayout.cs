using System.Numerics;
using Driftwood.Engine.Core;
using Driftwood.Engine.Rendering;
using Driftwood.Engine.UI;
using Driftwood.Game.Art;
using Driftwood.Game.UI;

namespace Driftwood.Game.UI.Layout;

// The settings panel: a sand-coloured card over the dimmed island, its title on a ribbon across
// the top edge and the close button on its top-right corner; the sound and vibration rows with
// their switches, two links and the version. The texts are named after their translation keys.
// Each switch is a track whose children are the knob, the "on" label and the "off" label, drawn
// switched on; the settings switches make them work.
public static class SettingsPanelLayout
{
    private const float CARD_WIDTH = 880f;
    private const float CARD_HEIGHT = 1080f;
    private const float CARD_ROUNDNESS = 0.06f;
    private const float EDGE_WIDTH = 8f;
    private const float ROW_WIDTH = 740f;
    private const float LINK_HEIGHT = 130f;
    private const float CLOSE_BUTTON_SIZE = 140f;
    private static readonly Vector2 s_SwitchSize = new(250f, 112f);

    public static SceneObject Build(Transform root, UIManager manager)
    {
        var panel = HudWidgets.Fill(root, "PanelSettings", 0f);
        // the dimmed island catches every press, so nothing behind the card reacts
        WidgetFactory.Image(panel, HudPalette.Dim).RaycastTarget = true;

        var edge = HudWidgets.Plate(panel.Transform, "Card", HudWidgets.Centre, new Vector2(0f, 30f), new Vector2(CARD_WIDTH, CARD_HEIGHT), HudPalette.CardEdge, CARD_ROUNDNESS);
        var card = HudWidgets.Fill(edge.Transform, "Face", EDGE_WIDTH);
        WidgetFactory.Image(card, HudPalette.Card, CARD_ROUNDNESS);

        BuildRibbon(card.Transform);
        BuildRow(card.Transform, "Sound", "TextSound", 160f);
        BuildRow(card.Transform, "Vibration", "TextVibration", 330f);
        HudWidgets.Plate(card.Transform, "Divider", HudWidgets.TopCentre, new Vector2(0f, 500f), new Vector2(ROW_WIDTH, 4f), HudPalette.CardEdge, 0f);
        BuildLink(card.Transform, "Privacy", "TextPrivacy", 560f);
        BuildLink(card.Transform, "RestorePurchase", "TextRestorePurchase", 730f);
        var version = WidgetFactory.Box(card.Transform, "Version", HudWidgets.TopCentre, new Vector2(0f, 940f), new Vector2(ROW_WIDTH, 60f));
        HudWidgets.Label(version.Transform, "TextVersion", "1.0", 40f, HudPalette.InkSoft, outline: false);

        var close = HudWidgets.RoundButton(edge.Transform, "ButtonClose", HudWidgets.TopRight, new Vector2(36f, -36f), CLOSE_BUTTON_SIZE, HudPalette.Red, HudPalette.White);
        HudWidgets.Picture(close.Transform, "Icon", HudIcons.Close, 34f);
        close.OnClick.AddListener(manager.OnButtonCloseSettings);
        close.OnClick.AddListener(UIClickSound.Play);

        panel.SetActive(false);
        return panel;
    }

    // centred on the card's top edge
    private static void BuildRibbon(Transform card)
    {
        var ribbon = HudWidgets.Plate(card, "Ribbon", HudWidgets.TopCentre, new Vector2(0f, -78f), new Vector2(600f, 140f), HudPalette.TealDeep, HudWidgets.FULLY_ROUND);
        var face = HudWidgets.Fill(ribbon.Transform, "Face", EDGE_WIDTH);
        WidgetFactory.Image(face, HudPalette.Teal, HudWidgets.FULLY_ROUND);
        HudWidgets.Label(face.Transform, "TextSettings", "Settings", 68f, HudPalette.White, bold: true);
    }

    private static void BuildRow(Transform card, string name, string textKey, float top)
    {
        var row = WidgetFactory.Box(card, name, HudWidgets.TopCentre, new Vector2(0f, top), new Vector2(ROW_WIDTH, s_SwitchSize.Y + HudWidgets.SHADOW_DROP));
        // the label keeps clear of the switch, so that a right-to-left language's label, set at its right, still shows
        var label = WidgetFactory.Box(row.Transform, "Label", HudWidgets.MiddleLeft, Vector2.Zero, new Vector2(ROW_WIDTH - s_SwitchSize.X - 20f, s_SwitchSize.Y));
        HudWidgets.Label(label.Transform, textKey, name, 60f, HudPalette.Ink, TextAlignment.Left, bold: true, outline: false);
        BuildSwitch(row.Transform);
    }

    private static void BuildSwitch(Transform row)
    {
        var track = HudWidgets.Button(row, "Switch", HudWidgets.MiddleRight, Vector2.Zero, s_SwitchSize, HudPalette.Green, HudPalette.GreenDeep, HudWidgets.FULLY_ROUND);
        var knobSize = s_SwitchSize.Y - 2f * HudWidgets.RIM_WIDTH - 16f;
        var knobX = (s_SwitchSize.X - 2f * HudWidgets.RIM_WIDTH - knobSize) / 2f - 8f;
        var knob = WidgetFactory.Box(track.Transform, "ImageCircle", HudWidgets.Centre, new Vector2(knobX, 0f), new Vector2(knobSize));
        WidgetFactory.Image(knob, HudPalette.White, HudWidgets.FULLY_ROUND);
        var label = new Vector2(s_SwitchSize.X - knobSize - 40f, knobSize);
        var on = WidgetFactory.Box(track.Transform, "TextOn", HudWidgets.Centre, new Vector2(-knobX + label.X / 2f - knobSize / 2f, 0f), label);
        WidgetFactory.Text(on, "ON", 40f, HudPalette.White, bold: true);
        var off = WidgetFactory.Box(track.Transform, "TextOff", HudWidgets.Centre, new Vector2(knobX - label.X / 2f + knobSize / 2f, 0f), label);
        WidgetFactory.Text(off, "OFF", 40f, HudPalette.White, bold: true);
        off.SetActive(false);
    }

    private static void BuildLink(Transform card, string name, string textKey, float top)
    {
        var link = HudWidgets.Button(card, name, HudWidgets.TopCentre, new Vector2(0f, top), new Vector2(ROW_WIDTH, LINK_HEIGHT), HudPalette.Teal, HudPalette.TealDeep, HudWidgets.FULLY_ROUND);
        HudWidgets.Label(link.Transform, textKey, name, 46f, HudPalette.White, bold: true);
        link.OnClick.AddListener(UIClickSound.Play);
    }
}
