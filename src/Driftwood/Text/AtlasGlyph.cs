using Raylib_cs;

namespace Driftwood.Text;

// Where a rasterized glyph lies in the atlas, and where its picture's top left corner sits from
// the pen on the baseline, in pixels of the size it was drawn at.
public readonly record struct AtlasGlyph(Texture2D Texture, Rectangle Source, float Left, float Top)
{
    public bool IsBlank => Source.Width == 0;
}
