namespace Driftwood.Text;

// A line of shaped glyphs, a range of the text's glyph list, in visual order from the left.
public readonly record struct PlacedLine(int FirstGlyph, int GlyphCount, float Width, bool RightToLeft);
