namespace Driftwood.Text;

// The pixel size a glyph is rasterized at for a size it is drawn at. Small sizes are kept exact,
// so body text stays crisp; larger ones snap to a ladder of steps about 9 % apart, up to a
// largest size that is then stretched. Text whose size glides (a label in the world as the
// camera flies toward it) would otherwise rasterize every glyph again at each new pixel size
// and fill the atlas with big glyphs drawn once.
public static class RasterSize
{
    public const int LARGEST_EXACT = 48;
    public const int LARGEST = 192;
    private const int STEPS_PER_DOUBLING = 8;

    public static int For(float drawnSize)
    {
        var exact = Math.Max(1, (int)MathF.Round(drawnSize));
        if (exact <= LARGEST_EXACT) return exact;
        var steps = MathF.Round(STEPS_PER_DOUBLING * MathF.Log2(drawnSize / LARGEST_EXACT));
        return Math.Min(LARGEST, (int)MathF.Round(LARGEST_EXACT * MathF.Pow(2f, steps / STEPS_PER_DOUBLING)));
    }
}
