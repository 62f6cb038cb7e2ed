using System.Numerics;
using Driftwood.Engine.Rendering;
using Driftwood.Engine.UI;
using Driftwood.Game.Resources;
using static Driftwood.Game.Art.IconPainter;

namespace Driftwood.Game.Art;

// The pictures of the resources, the weapons and the settings gear, painted by the icon painter
// with a few bright facets per object. Each is painted on first use and then shared.
public static class Icons
{
    static readonly Color s_Wood = Color.FromBytes(164, 104, 58);
    static readonly Color s_WoodLight = Color.FromBytes(206, 146, 88);
    static readonly Color s_WoodDark = Color.FromBytes(110, 66, 36);
    static readonly Color s_Twine = Color.FromBytes(232, 196, 120);
    static readonly Color s_StoneLight = Color.FromBytes(206, 210, 218);
    static readonly Color s_StoneMid = Color.FromBytes(160, 165, 175);
    static readonly Color s_StoneDark = Color.FromBytes(112, 118, 130);
    static readonly Color s_Steel = Color.FromBytes(214, 222, 232);
    static readonly Color s_SteelShine = Color.FromBytes(246, 250, 255);
    static readonly Color s_SteelDark = Color.FromBytes(150, 160, 176);
    static readonly Color s_Leaf = Color.FromBytes(96, 196, 70);
    static readonly Color s_Cloth = Color.FromBytes(244, 236, 210);
    static readonly Color s_ClothShade = Color.FromBytes(214, 200, 166);
    static readonly Color s_MeatRed = Color.FromBytes(214, 84, 70);
    static readonly Color s_MeatShine = Color.FromBytes(240, 136, 112);
    static readonly Color s_Bone = Color.FromBytes(250, 244, 226);
    static readonly Color s_KitWhite = Color.FromBytes(250, 250, 250);
    static readonly Color s_KitShade = Color.FromBytes(208, 214, 222);
    static readonly Color s_KitRed = Color.FromBytes(230, 48, 48);
    static readonly Color s_RopeTan = Color.FromBytes(222, 178, 106);
    static readonly Color s_RopeDark = Color.FromBytes(162, 118, 58);
    static readonly Color s_Gold = Color.FromBytes(242, 190, 64);
    static readonly Color s_Grip = Color.FromBytes(70, 56, 50);

    static Sprite? s_Stone, s_Branch, s_Tissue, s_Meat, s_Medkit, s_Rope;
    static Sprite? s_WoodenClub, s_StoneAxe, s_Spear, s_Machete, s_IronSword, s_Gear;

    public static Sprite Stone => s_Stone ??= Paint("stone", PaintStone);
    public static Sprite Branch => s_Branch ??= Paint("branch", PaintBranch);
    public static Sprite Tissue => s_Tissue ??= Paint("tissue", PaintTissue);
    public static Sprite Meat => s_Meat ??= Paint("meat", PaintMeat);
    public static Sprite Medkit => s_Medkit ??= Paint("medkit", PaintMedkit);
    public static Sprite Rope => s_Rope ??= Paint("rope", PaintRope);
    public static Sprite WoodenClub => s_WoodenClub ??= Paint("wooden club", PaintWoodenClub);
    public static Sprite StoneAxe => s_StoneAxe ??= Paint("stone axe", PaintStoneAxe);
    public static Sprite Spear => s_Spear ??= Paint("spear", PaintSpear);
    public static Sprite Machete => s_Machete ??= Paint("machete", PaintMachete);
    public static Sprite IronSword => s_IronSword ??= Paint("iron sword", PaintIronSword);
    public static Sprite Gear => s_Gear ??= Paint("gear", PaintGear);

    public static Sprite For(ResourceType type) => type switch
    {
        ResourceType.STONE => Stone,
        ResourceType.BRANCH => Branch,
        ResourceType.TISSUE => Tissue,
        ResourceType.MEAT => Meat,
        ResourceType.MEDKIT => Medkit,
        ResourceType.ROPE => Rope,
        _ => throw new ArgumentOutOfRangeException(nameof(type), type, "no icon for this resource"),
    };

    // a boulder of four facets, lit from the top left
    static void PaintStone(SpriteCanvas c)
    {
        Vector2 top = new(60, 26), right = new(98, 34), centre = new(70, 58), low = new(80, 80), front = new(50, 92);
        c.FillPolygon([new(16, 86), new(28, 46), top, right, new(116, 70), new(106, 102), new(64, 112), new(26, 106)], s_StoneDark);
        c.FillPolygon([new(28, 46), top, right, centre], s_StoneLight);
        c.FillPolygon([new(16, 86), new(28, 46), centre, front], s_StoneMid);
        c.FillPolygon([right, new(116, 70), low, centre], s_StoneMid);
        c.DrawLine(new(84, 90), new(96, 100), 3, s_StoneMid);
    }

    static void PaintBranch(SpriteCanvas c)
    {
        c.DrawLine(new(18, 110), new(108, 22), 13, s_Wood);
        c.DrawLine(new(62, 66), new(96, 88), 9, s_Wood);
        c.DrawLine(new(22, 102), new(102, 24), 4, s_WoodLight);
        c.FillPolygon(LeafShape(new(96, 88), new(118, 110), 10), s_Leaf);
        c.FillPolygon(LeafShape(new(84, 44), new(110, 54), 9), s_Leaf);
        c.FillPolygon(LeafShape(new(50, 78), new(30, 60), 8), s_Leaf);
    }

    // a folded piece of torn sail
    static void PaintTissue(SpriteCanvas c)
    {
        c.FillPolygon([new(18, 40), new(104, 28), new(112, 90), new(100, 98), new(90, 90), new(78, 102), new(64, 92),
            new(50, 104), new(36, 94), new(24, 100)], s_ClothShade);
        c.FillPolygon([new(18, 40), new(104, 28), new(98, 64), new(26, 72)], s_Cloth);
        c.DrawLine(new(40, 80), new(96, 74), 3, s_Cloth);
        c.DrawLine(new(30, 50), new(92, 42), 2, s_ClothShade);
    }

    // a drumstick: the bone sticks out of the lower right
    static void PaintMeat(SpriteCanvas c)
    {
        c.DrawLine(new(70, 74), new(100, 104), 14, s_Bone);
        c.FillCircle(new(98, 114), 9, s_Bone);
        c.FillCircle(new(112, 100), 9, s_Bone);
        c.FillEllipse(new(54, 56), new(40, 34), s_MeatRed);
        c.FillPolygon([new(62, 84), new(84, 60), new(88, 82), new(80, 90)], s_MeatRed);
        c.FillEllipse(new(44, 44), new(18, 12), s_MeatShine);
    }

    static void PaintMedkit(SpriteCanvas c)
    {
        c.DrawLine(new(46, 42), new(46, 26), 9, s_StoneDark);
        c.DrawLine(new(46, 26), new(82, 26), 9, s_StoneDark);
        c.DrawLine(new(82, 26), new(82, 42), 9, s_StoneDark);
        c.FillRoundedRectangle(new(14, 38), new(114, 110), 14, s_KitShade);
        c.FillRoundedRectangle(new(14, 38), new(114, 100), 14, s_KitWhite);
        c.FillRoundedRectangle(new(55, 46), new(73, 92), 3, s_KitRed);
        c.FillRoundedRectangle(new(41, 60), new(87, 78), 3, s_KitRed);
    }

    // a coil seen from above, its loose end hanging to the lower right
    static void PaintRope(SpriteCanvas c)
    {
        var centre = new Vector2(60, 60);
        c.DrawLine(new(96, 84), new(116, 116), 11, s_RopeTan);
        foreach (var radius in new[] { 44f, 31f, 18f }) PaintRopeTurn(c, centre, radius);
    }

    // one turn of the coil, its strands marked by slanted lines across it
    static void PaintRopeTurn(SpriteCanvas c, Vector2 centre, float radius)
    {
        c.StrokeCircle(centre, radius, 12, s_RopeTan);
        var strands = (int)(radius / 3f);
        for (var i = 0; i < strands; i++)
        {
            var angle = MathF.Tau * i / strands;
            var across = new Vector2(MathF.Cos(angle), MathF.Sin(angle));
            var slant = new Vector2(-across.Y, across.X) * 3f;
            c.DrawLine(centre + across * (radius - 5f) - slant, centre + across * (radius + 5f) + slant, 2, s_RopeDark);
        }
    }

    static void PaintWoodenClub(SpriteCanvas c)
    {
        Vector2 handle = new(20, 110), head = new(94, 34);
        c.FillPolygon(Tapered(handle, head, 6, 19), s_Wood);
        c.FillCircle(head, 19, s_Wood);
        c.DrawLine(Along(handle, head, 0.35f, -3), Along(handle, head, 1f, -11), 5, s_WoodLight);
        for (var t = 0.06f; t < 0.3f; t += 0.08f) c.DrawLine(Along(handle, head, t, -7), Along(handle, head, t + 0.03f, 7), 3, s_WoodDark);
        c.FillCircle(Along(handle, head, 0.8f, 8), 4, s_WoodDark);
    }

    // a wedge of stone lashed across the top of the handle, its edge to the upper left
    static void PaintStoneAxe(SpriteCanvas c)
    {
        Vector2 handle = new(54, 118), top = new(86, 30);
        c.DrawLine(handle, top, 10, s_Wood);
        c.DrawLine(Along(handle, top, 0f, -2), Along(handle, top, 1f, -2), 3, s_WoodLight);
        c.FillPolygon([Along(handle, top, 0.72f, -10), Along(handle, top, 0.96f, -10), Along(handle, top, 1.08f, 44),
            Along(handle, top, 0.58f, 44)], s_StoneMid);
        c.FillPolygon([Along(handle, top, 0.96f, -10), Along(handle, top, 1.08f, 44), Along(handle, top, 0.86f, 44),
            Along(handle, top, 0.84f, -10)], s_StoneLight);
        c.DrawLine(Along(handle, top, 0.62f, -8), Along(handle, top, 0.72f, 10), 4, s_Twine);
        c.DrawLine(Along(handle, top, 0.68f, -8), Along(handle, top, 0.78f, 10), 4, s_Twine);
    }

    static void PaintSpear(SpriteCanvas c)
    {
        Vector2 butt = new(12, 116), neck = new(90, 38), tip = new(118, 10);
        c.DrawLine(butt, neck, 8, s_Wood);
        c.DrawLine(Along(butt, neck, 0f, -2), Along(butt, neck, 1f, -2), 2, s_WoodLight);
        c.FillPolygon([Along(neck, tip, 0f, 0), Along(neck, tip, 0.35f, 11), tip, Along(neck, tip, 0.35f, -11)], s_SteelDark);
        c.FillPolygon([Along(neck, tip, 0f, 0), Along(neck, tip, 0.35f, 11), tip], s_Steel);
        c.DrawLine(Along(butt, neck, 0.9f, 0), Along(butt, neck, 1f, 0), 10, s_Twine);
    }

    static void PaintMachete(SpriteCanvas c)
    {
        Vector2 butt = new(14, 114), hilt = new(42, 86), tip = new(116, 14);
        c.DrawLine(butt, hilt, 13, s_Grip);
        c.FillCircle(Along(butt, hilt, 0.35f, 0), 2.5f, s_Steel);
        c.FillCircle(Along(butt, hilt, 0.75f, 0), 2.5f, s_Steel);
        c.FillPolygon([Along(hilt, tip, 0f, -8), Along(hilt, tip, 0.92f, -9), tip, Along(hilt, tip, 0.6f, 19), Along(hilt, tip, 0f, 9)], s_Steel);
        c.DrawLine(Along(hilt, tip, 0.05f, 8), Along(hilt, tip, 0.6f, 17), 3, s_SteelShine);
        c.DrawLine(Along(hilt, tip, 0.05f, -5), Along(hilt, tip, 0.88f, -6), 3, s_SteelDark);
    }

    static void PaintIronSword(SpriteCanvas c)
    {
        Vector2 hilt = new(40, 88), tip = new(116, 12), pommel = new(16, 112);
        c.FillPolygon([Along(hilt, tip, 0f, -9), Along(hilt, tip, 0.85f, -9), tip, Along(hilt, tip, 0.85f, 9), Along(hilt, tip, 0f, 9)], s_Steel);
        c.FillPolygon([Along(hilt, tip, 0f, 0), Along(hilt, tip, 0.85f, 0), tip, Along(hilt, tip, 0.85f, 9), Along(hilt, tip, 0f, 9)], s_SteelDark);
        c.DrawLine(Along(hilt, tip, 0.05f, 0), Along(hilt, tip, 0.8f, 0), 2, s_SteelShine);
        c.DrawLine(hilt, pommel, 9, s_Grip);
        c.DrawLine(Along(pommel, hilt, 1f, -20), Along(pommel, hilt, 1f, 20), 10, s_Gold);
        c.FillCircle(pommel, 8, s_Gold);
    }

    static void PaintGear(SpriteCanvas c)
    {
        const int teeth = 8;
        var outline = new Vector2[teeth * 4];
        for (var i = 0; i < teeth; i++)
        {
            var start = MathF.Tau * i / teeth;
            var step = MathF.Tau / teeth;
            outline[i * 4] = Polar(Centre, 42, start);
            outline[i * 4 + 1] = Polar(Centre, 56, start + step * 0.18f);
            outline[i * 4 + 2] = Polar(Centre, 56, start + step * 0.5f);
            outline[i * 4 + 3] = Polar(Centre, 42, start + step * 0.68f);
        }
        c.FillPolygon(outline, s_StoneLight);
        c.StrokeCircle(Centre, 33, 6, s_StoneMid);
        c.FillCircle(Centre, 17, s_StoneDark);
    }
}
