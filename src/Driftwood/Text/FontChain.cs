using System.Globalization;
using System.Text;

namespace Driftwood.Text;

// The faces a text draws with, best first: each letter from the first face that has it, and the
// marks, spaces, digits and punctuation around it from the face of their neighbours where that
// face has them, so that a mark stays with its letter and a word keeps one face. The first face
// sets the size: a text's glyph height is that face's ascender to descender.
public sealed class FontChain : IDisposable
{
    private readonly FontFace[] m_Faces;

    public FontChain(IReadOnlyList<FontFace> faces)
    {
        if (faces.Count == 0) throw new ArgumentException("a chain needs a face", nameof(faces));
        m_Faces = [.. faces];
        var primary = m_Faces[0];
        EmPerHeight = primary.UnitsPerEm / (primary.Ascender - primary.Descender);
        AscentPerHeight = primary.Ascender / (primary.Ascender - primary.Descender);
    }

    public IReadOnlyList<FontFace> Faces => m_Faces;

    public FontFace Primary => m_Faces[0];

    // The em size and the baseline's depth below the top for a glyph height of 1.
    public float EmPerHeight { get; }

    public float AscentPerHeight { get; }

    // Opens the faces of the files that can be read; null when none can.
    public static FontChain? Open(IEnumerable<FontFile> files)
    {
        var faces = files.Select(FontFace.TryOpen).OfType<FontFace>().ToList();
        return faces.Count == 0 ? null : new FontChain(faces);
    }

    // `current` is the face of the character before (null at the start of a text).
    public FontFace FaceFor(int codepoint, FontFace? current)
    {
        if (current is not null && !IsLetter(codepoint) && current.Has(codepoint)) return current;
        foreach (var face in m_Faces)
            if (face.Has(codepoint)) return face;
        return current ?? Primary;
    }

    public bool Covers(int codepoint)
    {
        foreach (var face in m_Faces)
            if (face.Has(codepoint)) return true;
        return false;
    }

    public void Dispose()
    {
        foreach (var face in m_Faces) face.Dispose();
    }

    private static bool IsLetter(int codepoint) =>
        Rune.IsValid(codepoint) && Rune.GetUnicodeCategory(new Rune(codepoint)) is UnicodeCategory.UppercaseLetter
            or UnicodeCategory.LowercaseLetter or UnicodeCategory.TitlecaseLetter or UnicodeCategory.ModifierLetter
            or UnicodeCategory.OtherLetter;
}
