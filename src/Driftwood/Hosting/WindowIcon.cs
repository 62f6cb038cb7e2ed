using Raylib_cs;

namespace Driftwood.Hosting;

// The game's own icon, drawn at start rather than shipped as a file: a palm leaning over a sand
// disc in the sea.
public static class WindowIcon
{
    public const int SIZE = 64;

    private static readonly Color s_Sea = new(38, 120, 170, 255);
    private static readonly Color s_Sand = new(236, 208, 150, 255);
    private static readonly Color s_Trunk = new(128, 84, 48, 255);
    private static readonly Color s_Leaf = new(58, 150, 70, 255);

    public static Image Draw()
    {
        var image = Raylib.GenImageColor(SIZE, SIZE, Color.Blank);
        Raylib.ImageDrawCircle(ref image, SIZE / 2, SIZE / 2, SIZE / 2 - 1, s_Sea);
        Raylib.ImageDrawCircle(ref image, SIZE / 2, SIZE * 5 / 8, SIZE / 4, s_Sand);
        // the trunk leans right as it rises from the sand
        for (var step = 0; step < 8; step++)
            Raylib.ImageDrawRectangle(ref image, 28 + step, 44 - step * 3, 5, 4, s_Trunk);
        DrawLeaf(ref image, 35, 20, 14, 22);
        DrawLeaf(ref image, 35, 20, 52, 24);
        DrawLeaf(ref image, 35, 20, 22, 10);
        DrawLeaf(ref image, 35, 20, 46, 10);
        return image;
    }

    public static void Apply()
    {
        var image = Draw();
        Raylib.SetWindowIcon(image);
        Raylib.UnloadImage(image);
    }

    private static void DrawLeaf(ref Image image, int fromX, int fromY, int toX, int toY)
    {
        for (var width = -1; width <= 1; width++)
            Raylib.ImageDrawLine(ref image, fromX, fromY + width, toX, toY + width, s_Leaf);
    }
}
