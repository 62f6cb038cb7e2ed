using Driftwood.Engine.UI;

namespace Driftwood.Text;

// One text field's lines, kept until what they were laid out from changes: the text, the size,
// the wrap width, bold, or the faces (the fonts are loaded again when new characters appear).
public sealed class LaidOutText
{
    private string? text;
    private bool bold;
    private float size;
    private float wrapWidth;
    private FontFace? regular;
    private FontFace? boldFace;

    public TextLayout Layout { get; } = new();

    // Returns true when the layout had to be built again.
    public bool Refresh(TextField field, float size, float wrapWidth, FontLibrary fonts, FontMeasurer measurer)
    {
        if (ReferenceEquals(text, field.Text) && bold == field.Bold && this.size == size && this.wrapWidth == wrapWidth
            && regular == fonts.Regular && boldFace == fonts.Bold) return false;
        (text, bold, this.size, this.wrapWidth, regular, boldFace) = (field.Text, field.Bold, size, wrapWidth, fonts.Regular, fonts.Bold);
        Layout.Build(field.Text, field.Runs, field.Bold, measurer, size, wrapWidth);
        return true;
    }
}
