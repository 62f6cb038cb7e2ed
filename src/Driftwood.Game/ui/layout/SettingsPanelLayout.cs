using System.Numerics;
using Driftwood.Engine.Core;
using Driftwood.Engine.Rendering;
using Driftwood.Engine.Input;
using Driftwood.Engine.UI;
using Driftwood.Game.Audio;
using Driftwood.Game.Art;
using Driftwood.Game.UI;

namespace Driftwood.Game.UI.Layout;

// The settings panel, a card (see CardLayout) titled "Settings": the sound and vibration rows
// with their switches, two links, the controls list and the version. The texts are named after
// their translation keys. Each switch is a track whose children are the knob, the "on" label and
// the "off" label, drawn switched on, wired to the sound and the vibration.
public static class SettingsPanelLayout
{
    public const string VIBRATION_PPREF = "Vibration";

    private const float CARD_WIDTH = 880f;
    private const float CONTROLS_TOP = 910f;
    private const float ROW_WIDTH = CardLayout.ROW_WIDTH;
    private static readonly Vector2 s_SwitchSize = new(250f, 112f);

    private static float VersionTop => CONTROLS_TOP + ControlsListLayout.Height + 10f;

    public static SceneObject Build(Transform root, UIManager manager)
    {
        var size = new Vector2(CARD_WIDTH, VersionTop + 100f);
        var (panel, card) = CardLayout.Build(root, "PanelSettings", size, "TextSettings", "Settings", manager.OnButtonCloseSettings);

        var sound = BuildRow(card, panel, "Sound", "TextSound", 160f, "M", Key.M, Key.GamepadX);
        sound.playerPrefKey = AudioManager.SOUND_PPREF;
        sound.eventActionOn.AddListener(manager.SetSoundOn);
        sound.eventActionOff.AddListener(manager.SetSoundOff);
        var vibration = BuildRow(card, panel, "Vibration", "TextVibration", 330f, "V", Key.V, Key.GamepadY);
        vibration.playerPrefKey = VIBRATION_PPREF;
        vibration.eventActionOn.AddListener(manager.SetHapticOn);
        vibration.eventActionOff.AddListener(manager.SetHapticOff);
        HudWidgets.Plate(card, "Divider", HudWidgets.TopCentre, new Vector2(0f, 500f), new Vector2(ROW_WIDTH, 4f), HudPalette.CardEdge, 0f);
        CardLayout.Link(card, "Privacy", "TextPrivacy", "Privacy", 560f);
        CardLayout.Link(card, "RestorePurchase", "TextRestorePurchase", "RestorePurchase", 730f);
        ControlsListLayout.Build(card, CONTROLS_TOP);
        var version = WidgetFactory.Box(card, "Version", HudWidgets.TopCentre, new Vector2(0f, VersionTop), new Vector2(ROW_WIDTH, 60f));
        HudWidgets.Label(version.Transform, "TextVersion", "1.0", 40f, HudPalette.InkSoft, outline: false);
        return panel;
    }

    // the key and the pad button press the switch while the settings card is the topmost panel;
    // their tag sits at the end of the label, clear of the sliding knob
    private static OnOffButtonManager BuildRow(Transform card, SceneObject panel, string name, string textKey, float top, string glyph, params Key[] keys)
    {
        var row = WidgetFactory.Box(card, name, HudWidgets.TopCentre, new Vector2(0f, top), new Vector2(ROW_WIDTH, s_SwitchSize.Y + HudWidgets.SHADOW_DROP));
        // the label keeps clear of the switch, so that a right-to-left language's label, set at its right, still shows
        var label = WidgetFactory.Box(row.Transform, "Label", HudWidgets.MiddleLeft, Vector2.Zero, new Vector2(ROW_WIDTH - s_SwitchSize.X - 20f, s_SwitchSize.Y));
        HudWidgets.Label(label.Transform, textKey, name, 60f, HudPalette.Ink, TextAlignment.Left, bold: true, outline: false);
        var track = BuildSwitch(row.Transform);
        var shortcut = track.SceneObject.AddComponent<UIKeyShortcut>();
        shortcut.m_Button = track;
        shortcut.m_Keys = keys;
        shortcut.m_Panel = panel;
        HudWidgets.KeyGlyph(label.Transform, glyph, false);
        var switcher = track.SceneObject.AddComponent<OnOffButtonManager>();
        track.OnClick.AddListener(switcher.OnButtonClick);
        track.OnClick.AddListener(UIClickSound.Play);
        return switcher;
    }

    // the knob's designed x is a whole number: a press is taken only while the knob rests at one end
    private static Button BuildSwitch(Transform row)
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
        return track;
    }
}
