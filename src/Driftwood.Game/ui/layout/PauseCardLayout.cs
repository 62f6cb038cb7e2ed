using System.Numerics;
using Driftwood.Engine.Core;
using Driftwood.Engine.Input;
using Driftwood.Engine.UI;

namespace Driftwood.Game.UI.Layout;

// The "Paused" card (Resume, Settings, Controls, Quit) and the controls card it opens, both
// cards as the settings panel is; each button shows the key and the pad button that press it.
public static class PauseCardLayout
{
    private const float CARD_WIDTH = 880f;
    private const float FIRST_LINK = 150f;
    private const float LINK_STEP = 170f;
    private const float CONTROLS_TOP = 140f;

    public static void Build(Transform root, PauseMenu menu)
    {
        var (panel, card, close) = CardLayout.Build(root, "PanelPause", new Vector2(CARD_WIDTH, FIRST_LINK + 4f * LINK_STEP + 40f), "TextPaused", "Paused", menu.Resume);
        HudWidgets.KeyGlyph(close.Transform, "Esc", true);
        Link(card, panel, 0, "Resume", "TextResume", menu.Resume, "Enter / A", Key.Enter, Key.GamepadA);
        Link(card, panel, 1, "Settings", "TextSettings", menu.OpenSettings, "Tab / Y", Key.Tab, Key.GamepadY);
        Link(card, panel, 2, "Controls", "TextControls", menu.ShowControls, "C / X", Key.C, Key.GamepadX);
        // no key quits: a slip of a finger must not end the game
        CardLayout.Link(card, "Quit", "TextQuit", "Quit", FIRST_LINK + 3f * LINK_STEP, menu.Quit);
        menu.m_Card = panel;

        var controls = CardLayout.Build(root, "PanelControls", new Vector2(CARD_WIDTH, CONTROLS_TOP + ControlsListLayout.Height + 60f), "TextControls", "Controls", menu.HideControls);
        HudWidgets.KeyGlyph(controls.Close.Transform, "Esc", true);
        ControlsListLayout.Build(controls.Face, CONTROLS_TOP);
        menu.m_Controls = controls.Panel;
    }

    private static void Link(Transform card, SceneObject panel, int slot, string name, string textKey, Action onClick, string glyph, params Key[] keys)
    {
        var link = CardLayout.Link(card, name, textKey, name, FIRST_LINK + slot * LINK_STEP, onClick);
        HudWidgets.Shortcut(link, panel, glyph, false, keys);
    }
}
