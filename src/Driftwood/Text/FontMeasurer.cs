using Driftwood.Engine.UI;

namespace Driftwood.Text;

// The engine's text layout measures through the faces the painter draws with.
public sealed class FontMeasurer : ITextMeasurer
{
    private readonly FontLibrary fonts;

    public FontMeasurer(FontLibrary fonts) => this.fonts = fonts;

    public FontFace FaceFor(bool bold) => bold && fonts.Bold is { } face ? face : fonts.Regular;

    public float Measure(ReadOnlySpan<char> text, bool bold, float size) => FaceFor(bold).Measure(text, size);
}
