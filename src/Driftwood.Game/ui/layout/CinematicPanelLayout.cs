using System.Numerics;
using Driftwood.Engine.Core;
using Driftwood.Engine.Rendering;
using Driftwood.Engine.UI;

namespace Driftwood.Game.UI.Layout;

// The opening cinematic's panel: wide black bars over the top and bottom of the island (they hide
// the HUD meanwhile) with the line on the lower bar and a small hint that a click skips it.
public static class CinematicPanelLayout
{
    public const float BAR_HEIGHT = 300f;

    public static UICinematicPanel Build(Transform root)
    {
        var panel = HudWidgets.Fill(root, nameof(UICinematicPanel), 0f);
        var top = WidgetFactory.Box(panel.Transform, "TopBar", HudWidgets.TopCentre, Vector2.Zero, new Vector2(0f, BAR_HEIGHT));
        Stretch(top, HudWidgets.TopCentre);
        WidgetFactory.Image(top, Color.Black);
        var bottom = WidgetFactory.Box(panel.Transform, "BottomBar", HudWidgets.BottomCentre, Vector2.Zero, new Vector2(0f, BAR_HEIGHT));
        Stretch(bottom, HudWidgets.BottomCentre);
        WidgetFactory.Image(bottom, Color.Black);
        var line = HudWidgets.Inset(bottom.Transform, "Line", 60f, 40f, 60f, 110f);
        HudWidgets.Label(line.Transform, "TextCinematic", "Shipwrecked... Survive, build, escape.", 58f, HudPalette.Sand, bold: true, outline: false)
            .WrapText = true;
        var hint = HudWidgets.Inset(bottom.Transform, "Hint", 60f, 200f, 60f, 30f);
        HudWidgets.Label(hint.Transform, "TextSkipCinematic", "Click to skip", 34f, HudPalette.InkSoft, outline: false);
        return panel.AddComponent<UICinematicPanel>();
    }

    // full width, its fixed height at the given edge
    private static void Stretch(SceneObject bar, Vector2 edge)
    {
        var box = bar.GetComponent<RectBox>()!;
        box.AnchorMin = new Vector2(0f, edge.Y);
        box.AnchorMax = new Vector2(1f, edge.Y);
        box.Pivot = new Vector2(0.5f, edge.Y);
        box.SizeDelta = new Vector2(0f, BAR_HEIGHT);
    }
}
