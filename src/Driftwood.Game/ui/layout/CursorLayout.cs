using System.Numerics;
using Driftwood.Engine.Animation;
using Driftwood.Engine.UI;
using Driftwood.Game.Art;

namespace Driftwood.Game.UI.Layout;

// The drawn cursor on a canvas of its own over everything, the black screen included: the arrow
// with its tip at the pointer, and the click ring centred on the tip behind it.
public static class CursorLayout
{
    public const int SORT_ORDER = 2000;
    public const float SIZE = 64f;
    public const float RING_SIZE = 120f;

    public static MouseCursorCustom Build()
    {
        var canvas = WidgetFactory.ScreenCanvas("Cursor", SORT_ORDER);
        var cursor = WidgetFactory.Box(canvas.Transform, nameof(MouseCursorCustom), HudWidgets.TopLeft, Vector2.Zero, new Vector2(SIZE));
        cursor.GetComponent<RectBox>()!.Pivot = HudWidgets.TopLeft;
        var ring = WidgetFactory.Box(cursor.Transform, "ClickEffect", HudWidgets.TopLeft, Vector2.Zero, new Vector2(RING_SIZE));
        ring.GetComponent<RectBox>()!.Pivot = HudWidgets.Centre;
        WidgetFactory.Image(ring, Engine.Rendering.Color.White.WithAlpha(0f)).Sprite = CursorIcons.ClickRing;
        HudWidgets.Picture(cursor.Transform, "Arrow", CursorIcons.Arrow, 0f);
        var clips = cursor.AddComponent<ClipPlayer>();
        clips.Clip = MouseCursorCustom.ClickClip(ring.Name);
        clips.PlayOnEnable = false;
        clips.UseUnscaledTime = true;
        var component = cursor.AddComponent<MouseCursorCustom>();
        component.clickEffect = ring;
        return component;
    }
}
