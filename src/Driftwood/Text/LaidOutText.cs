using Driftwood.Engine.UI;

namespace Driftwood.Text;

// One text field's lines, kept until what they were laid out from changes: the text, the size,
// the wrap width, bold, or the faces (the fonts are loaded again when new characters appear).
public sealed class LaidOutText
{
    private string? m_Text;
    private bool m_Bold;
    private float m_Size;
    private float m_WrapWidth;
    private FontFace? m_Regular;
    private FontFace? m_BoldFace;

    public TextLayout Layout { get; } = new();

    // Returns true when the layout had to be built again.
    public bool Refresh(TextField field, float size, float wrapWidth, FontLibrary fonts, FontMeasurer measurer)
    {
        if (ReferenceEquals(m_Text, field.Text) && m_Bold == field.Bold && m_Size == size && m_WrapWidth == wrapWidth
            && m_Regular == fonts.Regular && m_BoldFace == fonts.Bold) return false;
        (m_Text, m_Bold, m_Size, m_WrapWidth, m_Regular, m_BoldFace) = (field.Text, field.Bold, size, wrapWidth, fonts.Regular, fonts.Bold);
        Layout.Build(field.Text, field.Runs, field.Bold, measurer, size, wrapWidth);
        return true;
    }
}
