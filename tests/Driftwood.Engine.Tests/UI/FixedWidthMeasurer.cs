using Driftwood.Engine.UI;

namespace Driftwood.Engine.Tests.UI;

// Every character one glyph height wide, a fifth more in bold.
internal sealed class FixedWidthMeasurer : ITextMeasurer
{
    public float Measure(ReadOnlySpan<char> text, bool bold, float size) => text.Length * (bold ? size + size / 5f : size);
}
