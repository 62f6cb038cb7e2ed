using System.Numerics;
using Driftwood.Engine.Rendering;
using Driftwood.Engine.UI;
using static Driftwood.Game.Art.IconPainter;

namespace Driftwood.Game.Art;

// The heads-up display's own signs, painted by the icon painter in the look of the item icons.
// Each is painted on first use and shared.
public static class HudIcons
{
    private static readonly Color s_HeartRed = Color.FromBytes(236, 64, 72);
    private static readonly Color s_HeartShine = Color.FromBytes(255, 150, 150);
    private static readonly Color s_AppleRed = Color.FromBytes(244, 112, 48);
    private static readonly Color s_AppleShine = Color.FromBytes(255, 186, 120);
    private static readonly Color s_Stem = Color.FromBytes(110, 66, 36);
    private static readonly Color s_Leaf = Color.FromBytes(96, 196, 70);
    private static readonly Color s_BoltYellow = Color.FromBytes(255, 214, 64);
    private static readonly Color s_BoltShine = Color.FromBytes(255, 244, 180);
    private static readonly Color s_Skin = Color.FromBytes(255, 255, 255);
    private static readonly Color s_SkinShade = Color.FromBytes(214, 232, 214);
    private static readonly Color s_Canvas = Color.FromBytes(246, 226, 178);
    private static readonly Color s_CanvasShade = Color.FromBytes(214, 176, 112);
    private static readonly Color s_Pole = Color.FromBytes(110, 66, 36);
    private static readonly Color s_Flag = Color.FromBytes(236, 64, 72);
    private static readonly Color s_Pointer = Color.FromBytes(255, 196, 64);
    private static readonly Color s_PointerRim = Color.FromBytes(255, 250, 236);
    private static readonly Color s_Cross = Color.FromBytes(255, 255, 255);

    private static Sprite? s_Heart, s_Apple, s_Bolt, s_Hand, s_Camp, s_Close;
    private static Sprite[]? s_Pointers;

    public static Sprite Heart => s_Heart ??= Paint("heart", PaintHeart);
    public static Sprite Apple => s_Apple ??= Paint("apple", PaintApple);
    public static Sprite Bolt => s_Bolt ??= Paint("bolt", PaintBolt);
    public static Sprite Hand => s_Hand ??= Paint("hand", PaintHand);
    public static Sprite Camp => s_Camp ??= Paint("camp", PaintCamp);
    public static Sprite Close => s_Close ??= Paint("close", PaintClose);

    // The camp finder's badge with its tip pointing down, then turned a quarter at a time
    // counter-clockwise as seen on the screen: pointing right, up and left.
    public static Sprite[] Pointers => s_Pointers ??=
    [
        Paint("pointer down", c => PaintPointer(c, 0)),
        Paint("pointer right", c => PaintPointer(c, 1)),
        Paint("pointer up", c => PaintPointer(c, 2)),
        Paint("pointer left", c => PaintPointer(c, 3)),
    ];

    private static void PaintHeart(SpriteCanvas c)
    {
        c.FillCircle(new(42, 48), 28, s_HeartRed);
        c.FillCircle(new(86, 48), 28, s_HeartRed);
        c.FillPolygon([new(16, 58), new(112, 58), new(64, 112)], s_HeartRed);
        c.FillEllipse(new(38, 40), new(10, 7), s_HeartShine);
    }

    private static void PaintApple(SpriteCanvas c)
    {
        c.DrawLine(new(64, 40), new(70, 16), 7, s_Stem);
        c.FillPolygon(LeafShape(new(70, 30), new(102, 18), 9), s_Leaf);
        c.FillCircle(new(46, 72), 34, s_AppleRed);
        c.FillCircle(new(82, 72), 34, s_AppleRed);
        c.FillEllipse(new(64, 90), new(40, 26), s_AppleRed);
        c.FillEllipse(new(40, 58), new(9, 13), s_AppleShine);
    }

    private static void PaintBolt(SpriteCanvas c)
    {
        c.FillPolygon([new(78, 8), new(28, 72), new(60, 72), new(46, 120), new(100, 50), new(68, 50), new(86, 8)], s_BoltYellow);
        c.FillPolygon([new(78, 8), new(28, 72), new(42, 72), new(84, 12)], s_BoltShine);
    }

    // an open hand reaching to pick something up
    private static void PaintHand(SpriteCanvas c)
    {
        c.DrawLine(new(46, 84), new(20, 58), 18, s_SkinShade);
        foreach (var (x, top) in new[] { (48f, 30f), (64f, 20f), (80f, 24f), (95f, 36f) })
            c.DrawLine(new(x, 76), new(x, top), 15, s_Skin);
        c.FillRoundedRectangle(new(38, 60), new(104, 116), 22, s_Skin);
        c.DrawLine(new(46, 84), new(22, 60), 14, s_Skin);
    }

    // a tent with a little flag, the camp's sign inside the finder's badge
    private static void PaintCamp(SpriteCanvas c)
    {
        c.DrawLine(new(64, 40), new(64, 10), 5, s_Pole);
        c.FillPolygon([new(66, 10), new(96, 18), new(66, 28)], s_Flag);
        c.FillPolygon([new(64, 36), new(116, 112), new(12, 112)], s_Canvas);
        c.FillPolygon([new(64, 36), new(116, 112), new(64, 112)], s_CanvasShade);
        c.FillPolygon([new(64, 62), new(84, 112), new(44, 112)], s_Pole);
    }

    private static void PaintClose(SpriteCanvas c)
    {
        c.DrawLine(new(34, 34), new(94, 94), 18, s_Cross);
        c.DrawLine(new(94, 34), new(34, 94), 18, s_Cross);
    }

    // a round badge with a tip on one side; the tip points down before turning
    private static void PaintPointer(SpriteCanvas c, int quarterTurns)
    {
        var tip = new[] { new Vector2(36, 92), new Vector2(64, 124), new Vector2(92, 92) };
        c.FillPolygon(Array.ConvertAll(tip, p => Turn(p, quarterTurns)), s_PointerRim);
        c.FillCircle(Centre, 50, s_PointerRim);
        c.FillCircle(Centre, 42, s_Pointer);
    }
}
