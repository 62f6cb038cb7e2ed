using HarfBuzzSharp;
using Buffer = HarfBuzzSharp.Buffer;

namespace Driftwood.Text;

// One face of a font file, open for shaping and for reading glyph outlines. Positions come in
// font units (the font's scale is its units per em).
public sealed class FontFace : IDisposable
{
    private readonly Blob m_Blob;
    private readonly Face m_Face;

    public FontFace(FontFile file)
    {
        File = file;
        m_Blob = Blob.FromFile(file.Path);
        m_Face = new Face(m_Blob, file.Index);
        if (m_Face.GlyphCount == 0)
        {
            Dispose();
            throw new InvalidDataException($"'{file.Path}' has no face {file.Index} with glyphs");
        }
        Font = new Font(m_Face);
        UnitsPerEm = m_Face.UnitsPerEm;
        Font.SetScale(UnitsPerEm, UnitsPerEm);
        Font.TryGetHorizontalFontExtents(out var extents);
        (Ascender, Descender) = (extents.Ascender, extents.Descender);
        if (Ascender - Descender <= 0) (Ascender, Descender) = (UnitsPerEm * 0.8f, -UnitsPerEm * 0.2f);
    }

    public FontFile File { get; }

    public Font Font { get; }

    public int UnitsPerEm { get; }

    // Above the baseline (positive) and below it (negative), in font units.
    public float Ascender { get; }

    public float Descender { get; }

    public bool Has(int codepoint) => Font.TryGetGlyph(codepoint, out var glyph) && glyph != 0;

    public void Shape(Buffer buffer) => Font.Shape(buffer);

    // Opens a face, or says on standard error why it cannot be used.
    public static FontFace? TryOpen(FontFile file)
    {
        try
        {
            return new FontFace(file);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidDataException or ArgumentException)
        {
            Console.Error.WriteLine($"driftwood: the font '{file.Path}' could not be read ({e.Message.ReplaceLineEndings(" ")}).");
            return null;
        }
    }

    public void Dispose()
    {
        Font?.Dispose();
        m_Face.Dispose();
        m_Blob.Dispose();
    }
}
