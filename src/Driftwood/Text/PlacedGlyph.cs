using Driftwood.Engine.Rendering;

namespace Driftwood.Text;

// A shaped glyph on its line: the pen position from the line's left end on the baseline and the
// advance, in the layout's pixels; a null colour is the field's own.
public readonly record struct PlacedGlyph(FontFace Face, uint Glyph, float X, float Y, float Advance, Color? Color, bool Bold);
