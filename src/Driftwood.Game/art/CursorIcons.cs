using System.Numerics;
using Driftwood.Engine.Rendering;
using Driftwood.Engine.UI;
using static Driftwood.Game.Art.IconPainter;

namespace Driftwood.Game.Art;

// The drawn mouse cursor: a sand-coloured arrow with its tip at the picture's top-left corner and
// a dark rim, so that it reads over sea, sand and cards alike; and the ring its click sends out.
public static class CursorIcons
{
    private static readonly Color s_Sand = Color.FromBytes(250, 236, 196);
    private static readonly Color s_Rim = Color.FromBytes(40, 30, 22);
    private static readonly Color s_RingColour = Color.FromBytes(255, 236, 160);

    private static Sprite? s_Arrow;
    private static Sprite? s_Ring;

    public static Sprite Arrow => s_Arrow ??= Paint("cursor", PaintArrow);

    public static Sprite ClickRing => s_Ring ??= Paint("cursor click", c => c.StrokeCircle(Centre, SIZE / 2f - 8f, 10f, s_RingColour));

    private static void PaintArrow(SpriteCanvas c)
    {
        Vector2[] outline = [new(10, 8), new(10, 104), new(36, 80), new(54, 118), new(72, 110), new(54, 72), new(88, 72)];
        c.FillPolygon(outline, s_Sand);
        c.Outline(7f, s_Rim);
    }
}
