using System.Numerics;
using Driftwood.Engine.Rendering;
using Driftwood.Engine.UI;

namespace Driftwood.Game.Art;

// Paints the game's icons on 128 × 128 pixels in the island's flat, low-poly look: a few bright
// flat shapes, then a soft dark outline round them that keeps them readable over the sea and the
// sand. The helpers place a picture's parts along a line or round a centre.
internal static class IconPainter
{
    public const int SIZE = 128;

    private const float OUTLINE_WIDTH = 3f;
    private static readonly Color s_Outline = new(0.10f, 0.08f, 0.06f, 0.8f);

    public static readonly Vector2 Centre = new(SIZE / 2f);

    public static Sprite Paint(string name, Action<SpriteCanvas> paint)
    {
        var canvas = new SpriteCanvas(SIZE, SIZE);
        paint(canvas);
        canvas.Outline(OUTLINE_WIDTH, s_Outline);
        return canvas.ToSprite(name);
    }

    // A point at fraction t from `from` to `to`, moved `side` pixels to the left of that line.
    public static Vector2 Along(Vector2 from, Vector2 to, float t, float side)
    {
        var direction = Vector2.Normalize(to - from);
        return from + (to - from) * t + new Vector2(direction.Y, -direction.X) * side;
    }

    // a strip from `from` to `to` whose half width changes from one end to the other
    public static Vector2[] Tapered(Vector2 from, Vector2 to, float fromHalfWidth, float toHalfWidth) =>
        [Along(from, to, 0f, fromHalfWidth), Along(from, to, 1f, toHalfWidth), Along(from, to, 1f, -toHalfWidth), Along(from, to, 0f, -fromHalfWidth)];

    // a pointed leaf, widest two fifths of the way from its stem
    public static Vector2[] LeafShape(Vector2 stem, Vector2 tip, float halfWidth) =>
        [stem, Along(stem, tip, 0.4f, halfWidth), tip, Along(stem, tip, 0.4f, -halfWidth)];

    public static Vector2 Polar(Vector2 centre, float radius, float angle) =>
        centre + new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * radius;

    // about the picture's centre, a quarter at a time counter-clockwise on the screen, whose y runs down
    public static Vector2 Turn(Vector2 point, int quarterTurns)
    {
        var offset = point - Centre;
        for (var i = 0; i < quarterTurns; i++) offset = new Vector2(offset.Y, -offset.X);
        return Centre + offset;
    }
}
