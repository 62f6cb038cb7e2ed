using System.Numerics;
using Driftwood.Engine.Core;
using Driftwood.Engine.Rendering;
using Driftwood.Engine.UI;

namespace Driftwood.Game.UI.Layout;

// The camp interface's pieces. Its buttons show and hide themselves, so the button sits on the
// holder that carries the shadow, the rim and the face, and tints the face: hiding the button
// hides all of it.
public static class CampWidgets
{
    public const float CAPTION_HEIGHT = 64f;

    public static Button Button(Transform parent, string name, Vector2 anchor, Vector2 offset, Vector2 size, Color face, Color rim, float roundness)
    {
        var holder = WidgetFactory.Box(parent, name, anchor, offset, size);
        var shadow = HudWidgets.Fill(holder.Transform, "Shadow", 0f);
        shadow.GetComponent<RectBox>()!.AnchoredPosition = new Vector2(0f, HudWidgets.SHADOW_DROP);
        WidgetFactory.Image(shadow, HudPalette.Shadow, roundness);
        WidgetFactory.Image(HudWidgets.Fill(holder.Transform, "Rim", 0f), rim, roundness);
        var faceImage = WidgetFactory.Image(HudWidgets.Fill(holder.Transform, "Face", HudWidgets.RIM_WIDTH), face, roundness);
        var button = holder.AddComponent<Button>();
        button.TargetImage = faceImage;
        button.PressedTint = new Color(0.7f, 0.7f, 0.7f);
        button.DisabledTint = new Color(0.55f, 0.55f, 0.55f, 0.75f);
        return button;
    }

    // a round action button with its picture and, under it, its caption
    public static Button RoundAction(Transform parent, string name, float x, float diameter, Color face, Sprite icon, string captionKey, string caption)
    {
        var button = Button(parent, name, HudWidgets.TopCentre, new Vector2(x, 36f), new Vector2(diameter), face, HudPalette.White, HudWidgets.FULLY_ROUND);
        HudWidgets.Picture(button.Transform.Find("Face")!, "Icon", icon, diameter * 0.16f);
        var label = WidgetFactory.Box(button.Transform, "Caption", HudWidgets.BottomCentre, new Vector2(0f, CAPTION_HEIGHT / 2f + 18f), new Vector2(diameter + 80f, CAPTION_HEIGHT));
        label.GetComponent<RectBox>()!.Pivot = HudWidgets.Centre;
        HudWidgets.Label(label.Transform, captionKey, caption, 40f, HudPalette.White, bold: true);
        return button;
    }

    // a small round badge in a corner of a button, over its rim
    public static SceneObject Badge(Transform button, string name, Color color, float size)
    {
        var badge = WidgetFactory.Box(button, name, HudWidgets.TopRight, new Vector2(-size * 0.3f, size * 0.3f), new Vector2(size));
        badge.GetComponent<RectBox>()!.Pivot = HudWidgets.Centre;
        WidgetFactory.Image(badge, HudPalette.White, HudWidgets.FULLY_ROUND);
        WidgetFactory.Image(HudWidgets.Fill(badge.Transform, "Inner", 5f), color, HudWidgets.FULLY_ROUND);
        return badge;
    }
}
