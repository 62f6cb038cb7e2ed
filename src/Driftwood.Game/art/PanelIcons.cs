using System.Numerics;
using Driftwood.Engine.Rendering;
using Driftwood.Engine.UI;
using static Driftwood.Game.Art.IconPainter;

namespace Driftwood.Game.Art;

// The signs of the camp's overlays and panels, painted in the look of the item icons: the
// buildings on their ribbons, and the actions on their buttons. Each is painted on first use.
public static class PanelIcons
{
    private static readonly Color s_Wood = Color.FromBytes(164, 104, 58);
    private static readonly Color s_WoodLight = Color.FromBytes(206, 146, 88);
    private static readonly Color s_Ember = Color.FromBytes(244, 96, 40);
    private static readonly Color s_Flame = Color.FromBytes(255, 176, 48);
    private static readonly Color s_FlameCore = Color.FromBytes(255, 236, 150);
    private static readonly Color s_Crust = Color.FromBytes(168, 88, 44);
    private static readonly Color s_CrustShine = Color.FromBytes(214, 134, 76);
    private static readonly Color s_Bone = Color.FromBytes(250, 244, 226);
    private static readonly Color s_White = Color.FromBytes(255, 255, 255);
    private static readonly Color s_SleepYellow = Color.FromBytes(255, 230, 140);
    private static readonly Color s_Steel = Color.FromBytes(214, 222, 232);
    private static readonly Color s_SteelDark = Color.FromBytes(150, 160, 176);
    private static readonly Color s_Gold = Color.FromBytes(242, 190, 64);
    private static readonly Color s_Hull = Color.FromBytes(150, 92, 50);
    private static readonly Color s_Sail = Color.FromBytes(246, 240, 222);
    private static readonly Color s_Sea = Color.FromBytes(70, 170, 210);

    private static Sprite? s_Bonfire, s_CookedMeat, s_Upgrade, s_Sleep, s_Lock, s_Hammer, s_Boat, s_Plus;

    public static Sprite Bonfire => s_Bonfire ??= Paint("bonfire", PaintBonfire);
    public static Sprite CookedMeat => s_CookedMeat ??= Paint("cooked meat", PaintCookedMeat);
    public static Sprite Upgrade => s_Upgrade ??= Paint("upgrade", PaintUpgrade);
    public static Sprite Sleep => s_Sleep ??= Paint("sleep", PaintSleep);
    public static Sprite Lock => s_Lock ??= Paint("lock", PaintLock);
    public static Sprite Hammer => s_Hammer ??= Paint("hammer", PaintHammer);
    public static Sprite Boat => s_Boat ??= Paint("boat", PaintBoat);
    public static Sprite Plus => s_Plus ??= Paint("plus", PaintPlus);

    // crossed logs under a flame
    private static void PaintBonfire(SpriteCanvas c)
    {
        c.DrawLine(new(18, 108), new(110, 88), 14, s_Wood);
        c.DrawLine(new(18, 88), new(110, 108), 14, s_WoodLight);
        c.FillPolygon([new(64, 10), new(96, 62), new(88, 90), new(40, 90), new(32, 62)], s_Ember);
        c.FillPolygon([new(64, 34), new(84, 68), new(78, 90), new(50, 90), new(44, 68)], s_Flame);
        c.FillPolygon([new(64, 58), new(74, 78), new(70, 90), new(58, 90), new(54, 78)], s_FlameCore);
    }

    // the drumstick of the raw meat, browned
    private static void PaintCookedMeat(SpriteCanvas c)
    {
        c.DrawLine(new(70, 74), new(100, 104), 14, s_Bone);
        c.FillCircle(new(98, 114), 9, s_Bone);
        c.FillCircle(new(112, 100), 9, s_Bone);
        c.FillEllipse(new(54, 56), new(40, 34), s_Crust);
        c.FillPolygon([new(62, 84), new(84, 60), new(88, 82), new(80, 90)], s_Crust);
        c.FillEllipse(new(44, 44), new(18, 12), s_CrustShine);
        c.DrawLine(new(30, 62), new(50, 42), 4, s_CrustShine);
    }

    // a broad arrow pointing up
    private static void PaintUpgrade(SpriteCanvas c)
    {
        c.FillPolygon([new(64, 12), new(112, 62), new(84, 62), new(84, 114), new(44, 114), new(44, 62), new(16, 62)], s_White);
    }

    // three letters Z rising, the sign of sleep
    private static void PaintSleep(SpriteCanvas c)
    {
        PaintZ(c, new(14, 70), 48, 11);
        PaintZ(c, new(66, 40), 34, 9);
        PaintZ(c, new(96, 14), 24, 7);
    }

    private static void PaintZ(SpriteCanvas c, Vector2 topLeft, float size, float thickness)
    {
        var topRight = topLeft + new Vector2(size, 0f);
        var bottomLeft = topLeft + new Vector2(0f, size);
        c.DrawLine(topLeft, topRight, thickness, s_SleepYellow);
        c.DrawLine(topRight, bottomLeft, thickness, s_SleepYellow);
        c.DrawLine(bottomLeft, bottomLeft + new Vector2(size, 0f), thickness, s_SleepYellow);
    }

    private static void PaintLock(SpriteCanvas c)
    {
        c.StrokeCircle(new(64, 52), 28, 12, s_SteelDark);
        c.FillRoundedRectangle(new(24, 56), new(104, 118), 12, s_Gold);
        c.FillCircle(new(64, 82), 10, s_Wood);
        c.DrawLine(new(64, 86), new(64, 104), 8, s_Wood);
    }

    private static void PaintHammer(SpriteCanvas c)
    {
        c.DrawLine(new(30, 110), new(82, 46), 14, s_Wood);
        c.FillPolygon(Tapered(new(56, 24), new(110, 68), 16, 16), s_Steel);
        c.FillPolygon(Tapered(new(56, 24), new(72, 38), 16, 16), s_SteelDark);
    }

    // a hull on a wave under a mast and sail
    private static void PaintBoat(SpriteCanvas c)
    {
        c.DrawLine(new(64, 14), new(64, 84), 6, s_Wood);
        c.FillPolygon([new(70, 18), new(108, 76), new(70, 76)], s_Sail);
        c.FillPolygon([new(58, 30), new(58, 76), new(28, 76)], s_Sail);
        c.FillPolygon([new(10, 82), new(118, 82), new(100, 106), new(28, 106)], s_Hull);
        c.FillRoundedRectangle(new(6, 106), new(122, 118), 6, s_Sea);
    }

    private static void PaintPlus(SpriteCanvas c)
    {
        c.DrawLine(new(64, 22), new(64, 106), 22, s_White);
        c.DrawLine(new(22, 64), new(106, 64), 22, s_White);
    }
}
