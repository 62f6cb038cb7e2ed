using System.Numerics;
using Driftwood.Engine.Core;
using Driftwood.Engine.UI;

namespace Driftwood.Game.UI.Layout;

// The controls, one row each: the keys and the pad's buttons on a dark pill, then what they do,
// named after its translation key. The settings card and the controls card both show it.
public static class ControlsListLayout
{
    public const float ROW_HEIGHT = 74f;

    private const float KEYS_WIDTH = 300f;

    private static readonly (string Keys, string TextKey, string Action)[] s_Rows =
    [
        ("WASD / LS", "TextControlMove", "Move"),
        ("E / A", "TextControlGather", "Gather"),
        ("Q / X", "TextControlMedkit", "Use a medkit"),
        ("Tab / Y", "TextSettings", "Settings"),
        ("Esc / Start", "TextControlPause", "Pause"),
        ("Esc / B", "TextControlBack", "Close"),
    ];

    public static float Height => s_Rows.Length * ROW_HEIGHT;

    public static void Build(Transform card, float top)
    {
        for (var i = 0; i < s_Rows.Length; i++)
        {
            var (keys, textKey, action) = s_Rows[i];
            var row = WidgetFactory.Box(card, "Control " + (i + 1), HudWidgets.TopCentre, new Vector2(0f, top + i * ROW_HEIGHT), new Vector2(CardLayout.ROW_WIDTH, ROW_HEIGHT - 12f));
            var pill = HudWidgets.Plate(row.Transform, "Keys", HudWidgets.MiddleLeft, Vector2.Zero, new Vector2(KEYS_WIDTH, ROW_HEIGHT - 12f), HudPalette.TealDeep, HudWidgets.FULLY_ROUND);
            HudWidgets.Label(pill.Transform, "Glyph", keys, 36f, HudPalette.White, bold: true, outline: false);
            var label = HudWidgets.Inset(row.Transform, textKey, KEYS_WIDTH + 30f, 0f, 0f, 0f);
            WidgetFactory.Text(label, action, 42f, HudPalette.Ink, TextAlignment.Left, bold: true).Outline = false;
        }
    }
}
