using Driftwood.Engine.UI;

namespace Driftwood.Text;

// The engine's text layout measures through the shaper the painter draws with.
public sealed class FontMeasurer : ITextMeasurer
{
    private readonly TextShaper m_Shaper;

    public FontMeasurer(TextShaper shaper) => m_Shaper = shaper;

    public float Measure(ReadOnlySpan<char> text, bool bold, float size) => m_Shaper.Measure(text, bold, size);
}
