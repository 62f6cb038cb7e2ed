using System.Numerics;
using Driftwood.Engine.Core;
using Driftwood.Engine.Input;
using Driftwood.Engine.UI;

namespace Driftwood.Game.UI.Layout;

// The ending card (see CardLayout) titled with the win: the escape line, the time played and the
// zombies killed, then either the two choices or the question before a new game. The keys and
// pad buttons press them too; none of them is a key the island uses while the card is up.
public static class EndingPanelLayout
{
    private const float CARD_WIDTH = 880f;
    private const float CARD_HEIGHT = 1000f;
    private const float ROW_WIDTH = CardLayout.ROW_WIDTH;

    public static UIEndingPanel Build(Transform root)
    {
        UIEndingPanel? ending = null;
        var (panel, card) = CardLayout.Build(root, "PanelEnding", new Vector2(CARD_WIDTH, CARD_HEIGHT), "TextVictory", "WIN!", () => ending!.OnKeepPlaying());
        ending = panel.AddComponent<UIEndingPanel>();

        var line = WidgetFactory.Box(card, "Escaped", HudWidgets.TopCentre, new Vector2(0f, 130f), new Vector2(ROW_WIDTH, 150f));
        HudWidgets.Label(line.Transform, "TextEscaped", "You escaped the island!", 64f, HudPalette.Ink, bold: true, outline: false).WrapText = true;
        ending.m_PlayTime = BuildFigure(card, "PlayTime", "TextPlayTime", "Time played", 310f);
        ending.m_ZombiesKilled = BuildFigure(card, "ZombiesKilled", "TextZombiesKilled", "Zombies killed", 420f);

        var choices = HudWidgets.Fill(card, "Choices", 0f);
        Choice(choices.Transform, "KeepPlaying", "TextKeepPlaying", "Keep playing", 600f, ending.OnKeepPlaying, "Enter", Key.Enter, Key.GamepadA);
        Choice(choices.Transform, "NewGame", "TextNewGame", "New game", 770f, ending.OnNewGame, "N", Key.N, Key.GamepadX);
        ending.m_Choices = choices;

        var confirmation = HudWidgets.Fill(card, "Confirmation", 0f);
        var question = WidgetFactory.Box(confirmation.Transform, "Question", HudWidgets.TopCentre, new Vector2(0f, 520f), new Vector2(ROW_WIDTH, 110f));
        HudWidgets.Label(question.Transform, "TextNewGameQuestion", "Start a new game? Everything on the island will be lost.", 42f, HudPalette.Ink, outline: false).WrapText = true;
        Choice(confirmation.Transform, "StartOver", "TextStartOver", "Start over", 660f, ending.OnConfirmNewGame, "Enter", Key.Enter, Key.GamepadA);
        Choice(confirmation.Transform, "Cancel", "TextCancel", "Cancel", 830f, ending.OnCancelNewGame, "C", Key.C, Key.GamepadB);
        confirmation.SetActive(false);
        ending.m_Confirmation = confirmation;
        return ending;
    }

    // a label at the left, its value at the right
    private static TextField BuildFigure(Transform card, string name, string textKey, string text, float top)
    {
        var row = WidgetFactory.Box(card, name, HudWidgets.TopCentre, new Vector2(0f, top), new Vector2(ROW_WIDTH, 90f));
        HudWidgets.Label(row.Transform, textKey, text, 50f, HudPalette.InkSoft, TextAlignment.Left, outline: false);
        return HudWidgets.Label(row.Transform, "Value", "", 56f, HudPalette.Ink, TextAlignment.Right, bold: true, outline: false);
    }

    // the card is no panel of the pause menu, so its keys work as the island's own do
    private static void Choice(Transform parent, string name, string textKey, string text, float top, Action press, string glyph, params Key[] keys)
    {
        var button = CardLayout.Link(parent, name, textKey, text, top, press);
        var shortcut = button.SceneObject.AddComponent<UIKeyShortcut>();
        shortcut.m_Button = button;
        shortcut.m_Keys = keys;
        HudWidgets.KeyGlyph(button.Transform, glyph, false);
    }
}
