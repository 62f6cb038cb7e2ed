using System.Numerics;
using Driftwood.Engine.Core;
using Driftwood.Engine.Input;
using Driftwood.Engine.Rendering;
using Driftwood.Engine.UI;
using Driftwood.Game.UI;

namespace Driftwood.Game.UI.Layout;

// The interface's recurring pieces: plates, round and pill buttons with a drop shadow, and
// pictures or texts filling their parent inside a margin.
public static class HudWidgets
{
    public const float FULLY_ROUND = 0.5f;
    public const float SHADOW_DROP = 10f;
    public const float RIM_WIDTH = 9f;
    public const float GLYPH_HEIGHT = 56f;

    // anchors in the parent, y down
    public static readonly Vector2 TopLeft = Vector2.Zero;
    public static readonly Vector2 TopCentre = new(0.5f, 0f);
    public static readonly Vector2 TopRight = new(1f, 0f);
    public static readonly Vector2 MiddleLeft = new(0f, 0.5f);
    public static readonly Vector2 Centre = new(0.5f);
    public static readonly Vector2 MiddleRight = new(1f, 0.5f);
    public static readonly Vector2 BottomLeft = new(0f, 1f);
    public static readonly Vector2 BottomCentre = new(0.5f, 1f);

    // pressed buttons darken to this; disabled ones grey out
    private static readonly Color s_PressedTint = new(0.7f, 0.7f, 0.7f);
    private static readonly Color s_DisabledTint = new(0.55f, 0.55f, 0.55f, 0.75f);

    public static SceneObject Plate(Transform parent, string name, Vector2 anchor, Vector2 offset, Vector2 size, Color color, float roundness)
    {
        var plate = WidgetFactory.Box(parent, name, anchor, offset, size);
        WidgetFactory.Image(plate, color, roundness);
        return plate;
    }

    // A pressable face inside a rim, over a drop shadow, all filling a holder that places them;
    // the face carries the button, and pictures and labels go on it.
    public static Button Button(Transform parent, string name, Vector2 anchor, Vector2 offset, Vector2 size, Color face, Color rim, float roundness)
    {
        var holder = WidgetFactory.Box(parent, name, anchor, offset, size);
        var shadow = Fill(holder.Transform, "Shadow", 0f);
        shadow.GetComponent<RectBox>()!.AnchoredPosition = new Vector2(0f, SHADOW_DROP);
        WidgetFactory.Image(shadow, HudPalette.Shadow, roundness);
        WidgetFactory.Image(Fill(holder.Transform, "Rim", 0f), rim, roundness);
        var faceObject = Fill(holder.Transform, "Face", RIM_WIDTH);
        WidgetFactory.Image(faceObject, face, roundness);
        var button = faceObject.AddComponent<Button>();
        button.PressedTint = s_PressedTint;
        button.DisabledTint = s_DisabledTint;
        return button;
    }

    public static Button RoundButton(Transform parent, string name, Vector2 anchor, Vector2 offset, float diameter, Color face, Color rim) =>
        Button(parent, name, anchor, offset, new Vector2(diameter), face, rim, FULLY_ROUND);

    public static Image Picture(Transform parent, string name, Sprite sprite, float margin)
    {
        var image = WidgetFactory.Image(Fill(parent, name, margin), HudPalette.White);
        image.Sprite = sprite;
        return image;
    }

    public static TextField Label(Transform parent, string name, string text, float fontSize, Color color,
        TextAlignment alignment = TextAlignment.Center, bool bold = false, bool outline = true)
    {
        var field = WidgetFactory.Text(Fill(parent, name, 0f), text, fontSize, color, alignment, bold);
        field.Outline = outline;
        return field;
    }

    /// <summary>
    /// A small dark tag naming the key and pad button that press a button: at the right end of a
    /// pill, across the bottom edge of a round button.
    /// </summary>
    public static void KeyGlyph(Transform button, string glyph, bool round)
    {
        var (anchor, offset) = round ? (BottomCentre, new Vector2(0f, 16f)) : (MiddleRight, new Vector2(-28f, 0f));
        KeyGlyphAt(button, glyph, anchor, offset, round ? Centre : MiddleRight);
    }

    /// <summary>The key's tag at a chosen place on the button, for buttons whose caption sits under them.</summary>
    public static void KeyGlyphAt(Transform button, string glyph, Vector2 anchor, Vector2 offset, Vector2 pivot)
    {
        var width = 40f + 19f * glyph.Length;
        var tag = Plate(button, "KeyGlyph", anchor, offset, new Vector2(width, GLYPH_HEIGHT), HudPalette.Plate, FULLY_ROUND);
        tag.GetComponent<RectBox>()!.Pivot = pivot;
        Label(tag.Transform, "Glyph", glyph, 34f, HudPalette.White, bold: true, outline: false);
    }

    /// <summary>Lets the keys press the button while its panel (null: none, the island's HUD) is the topmost open one, and shows them on it.</summary>
    public static void Shortcut(Button button, SceneObject? panel, string glyph, bool round, params Key[] keys)
    {
        KeysPress(button, panel, keys);
        KeyGlyph(button.Transform, glyph, round);
    }

    /// <summary>Lets the keys press the button, as <see cref="Shortcut"/> does, without drawing their tag.</summary>
    public static void KeysPress(Button button, SceneObject? panel, params Key[] keys)
    {
        var shortcut = button.SceneObject.AddComponent<UIKeyShortcut>();
        shortcut.m_Button = button;
        shortcut.m_Keys = keys;
        shortcut.m_Panel = panel;
    }

    /// <summary>Lets the object pop in when shown and shrink away when hidden; a start scale of 1 only fades it.</summary>
    public static void Pops(SceneObject target, float startScale = PopTransition.DEFAULT_START_SCALE) =>
        target.AddComponent<PopTransition>().StartScale = startScale;

    // an object that fills its parent, inset by the margin on every side
    public static SceneObject Fill(Transform parent, string name, float margin) =>
        Inset(parent, name, margin, margin, margin, margin);

    // an object that fills its parent, inset by its own margin on each side
    public static SceneObject Inset(Transform parent, string name, float left, float top, float right, float bottom)
    {
        var filled = SceneObject.Create(name, parent);
        var box = filled.AddComponent<RectBox>();
        box.Stretch();
        box.SizeDelta = new Vector2(-(left + right), -(top + bottom));
        box.AnchoredPosition = new Vector2((left - right) * 0.5f, (top - bottom) * 0.5f);
        return filled;
    }
}
