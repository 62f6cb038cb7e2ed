using Driftwood.Engine.Core;
using Driftwood.Engine.UI;
using Raylib_cs;

namespace Driftwood.Text;

// The interface's fonts: a regular and a bold face that fontconfig names, rasterized at a large
// size for exactly the characters the texts need (printable ASCII and Latin-1, plus every
// character of the loaded scenes' texts on the first frame). A text that later shows a character
// not yet loaded asks for it, and the faces are loaded again with it, at most every few frames.
// Without any font file, raylib's built-in font draws everything it can.
public sealed class FontLibrary : IDisposable
{
    public const int BASE_SIZE = 64;

    private const int FRAMES_BETWEEN_RELOADS = 30;
    private const int FIRST_PRINTABLE_ASCII = 0x20;
    private const int LAST_PRINTABLE_ASCII = 0x7E;
    private const int FIRST_PRINTABLE_LATIN1 = 0xA0;
    private const int LAST_LATIN1 = 0xFF;

    private readonly FontLookup m_Lookup;
    private FontFile? m_RegularFile;
    private FontFile? m_BoldFile;
    private readonly HashSet<int> m_Loaded = [];
    private readonly HashSet<int> m_Wanted = [];
    private bool m_Prepared;
    private int m_FramesSinceLoad;

    public FontLibrary(FontLookup lookup)
    {
        m_Lookup = lookup;
        Regular = new FontFace(Raylib.GetFontDefault(), isBuiltIn: true);
    }

    public FontFace Regular { get; private set; }

    // Null when there is no bold face: bold text is then drawn twice, a pixel apart.
    public FontFace? Bold { get; private set; }

    public int LoadedCodepointCount => m_Loaded.Count;

    // Loads the faces for the texts of the loaded scenes; the first frame calls it, later ones do nothing.
    public void Prepare(Runtime runtime)
    {
        if (m_Prepared) return;
        m_Prepared = true;
        (m_RegularFile, m_BoldFile) = m_Lookup.Faces;
        if (m_RegularFile is null)
        {
            Console.Error.WriteLine("driftwood: fontconfig found no TrueType or OpenType font; text uses raylib's built-in font.");
            return;
        }
        AddRange(FIRST_PRINTABLE_ASCII, LAST_PRINTABLE_ASCII);
        AddRange(FIRST_PRINTABLE_LATIN1, LAST_LATIN1);
        foreach (var field in runtime.FindAll<TextField>(includeInactive: true)) Require(field.Text);
        Reload();
    }

    // Notes the characters of a text that is about to be drawn.
    public void Require(string text)
    {
        if (m_RegularFile is null) return;
        foreach (var rune in text.EnumerateRunes())
            if (rune.Value >= FIRST_PRINTABLE_ASCII && !m_Loaded.Contains(rune.Value)) m_Wanted.Add(rune.Value);
    }

    public void AfterFrame()
    {
        m_FramesSinceLoad++;
        if (m_Wanted.Count > 0 && m_FramesSinceLoad >= FRAMES_BETWEEN_RELOADS) Reload();
    }

    public void Dispose() => Unload();

    private void AddRange(int first, int last)
    {
        for (var codepoint = first; codepoint <= last; codepoint++) m_Wanted.Add(codepoint);
    }

    private void Reload()
    {
        m_Loaded.UnionWith(m_Wanted);
        m_Wanted.Clear();
        m_FramesSinceLoad = 0;
        var codepoints = m_Loaded.Order().ToArray();
        Unload();
        Regular = Load(m_RegularFile!, codepoints) ?? new FontFace(Raylib.GetFontDefault(), isBuiltIn: true);
        Bold = m_BoldFile is null || Regular.IsBuiltIn ? null : Load(m_BoldFile, codepoints);
    }

    private void Unload()
    {
        if (!Regular.IsBuiltIn) Raylib.UnloadFont(Regular.Font);
        if (Bold is { } bold) Raylib.UnloadFont(bold.Font);
        Bold = null;
    }

    private static FontFace? Load(FontFile file, int[] codepoints)
    {
        byte[] bytes;
        try
        {
            bytes = file.ReadFace();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidDataException)
        {
            Console.Error.WriteLine($"driftwood: the font '{file.Path}' could not be read ({e.Message.ReplaceLineEndings(" ")}).");
            return null;
        }
        var font = Raylib.LoadFontFromMemory(".ttf", bytes, BASE_SIZE, codepoints, codepoints.Length);
        if (!Raylib.IsFontValid(font) || font.GlyphCount == 0)
        {
            Console.Error.WriteLine($"driftwood: the font '{file.Path}' could not be loaded.");
            return null;
        }
        // mipmaps keep the large glyphs smooth when the interface draws them small
        Raylib.GenTextureMipmaps(ref font.Texture);
        Raylib.SetTextureFilter(font.Texture, TextureFilter.Trilinear);
        return new FontFace(font, isBuiltIn: false);
    }
}
