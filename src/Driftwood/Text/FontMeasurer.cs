using Driftwood.Engine.UI;

namespace Driftwood.Text;

// The engine's text layout measures through the faces the painter draws with.
public sealed class FontMeasurer : ITextMeasurer
{
    private readonly FontLibrary m_Fonts;

    public FontMeasurer(FontLibrary fonts) => m_Fonts = fonts;

    public FontFace FaceFor(bool bold) => bold && m_Fonts.Bold is { } face ? face : m_Fonts.Regular;

    public float Measure(ReadOnlySpan<char> text, bool bold, float size) => FaceFor(bold).Measure(text, size);
}
