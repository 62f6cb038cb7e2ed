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
    public const int BaseSize = 64;

    private const int FramesBetweenReloads = 30;
    private const int FirstPrintableAscii = 0x20;
    private const int LastPrintableAscii = 0x7E;
    private const int FirstPrintableLatin1 = 0xA0;
    private const int LastLatin1 = 0xFF;

    private readonly FontLookup m_Lookup;
    private FontFile? regularFile;
    private FontFile? boldFile;
    private readonly HashSet<int> loaded = [];
    private readonly HashSet<int> wanted = [];
    private bool prepared;
    private int framesSinceLoad;

    public FontLibrary(FontLookup lookup)
    {
        m_Lookup = lookup;
        Regular = new FontFace(Raylib.GetFontDefault(), isBuiltIn: true);
    }

    public FontFace Regular { get; private set; }

    // Null when there is no bold face: bold text is then drawn twice, a pixel apart.
    public FontFace? Bold { get; private set; }

    public int LoadedCodepointCount => loaded.Count;

    // Loads the faces for the texts of the loaded scenes; the first frame calls it, later ones do nothing.
    public void Prepare(Runtime runtime)
    {
        if (prepared) return;
        prepared = true;
        (regularFile, boldFile) = m_Lookup.Faces;
        if (regularFile is null)
        {
            Console.Error.WriteLine("driftwood: fontconfig found no TrueType or OpenType font; text uses raylib's built-in font.");
            return;
        }
        AddRange(FirstPrintableAscii, LastPrintableAscii);
        AddRange(FirstPrintableLatin1, LastLatin1);
        foreach (var field in runtime.FindAll<TextField>(includeInactive: true)) Require(field.Text);
        Reload();
    }

    // Notes the characters of a text that is about to be drawn.
    public void Require(string text)
    {
        if (regularFile is null) return;
        foreach (var rune in text.EnumerateRunes())
            if (rune.Value >= FirstPrintableAscii && !loaded.Contains(rune.Value)) wanted.Add(rune.Value);
    }

    public void AfterFrame()
    {
        framesSinceLoad++;
        if (wanted.Count > 0 && framesSinceLoad >= FramesBetweenReloads) Reload();
    }

    public void Dispose() => Unload();

    private void AddRange(int first, int last)
    {
        for (var codepoint = first; codepoint <= last; codepoint++) wanted.Add(codepoint);
    }

    private void Reload()
    {
        loaded.UnionWith(wanted);
        wanted.Clear();
        framesSinceLoad = 0;
        var codepoints = loaded.Order().ToArray();
        Unload();
        Regular = Load(regularFile!, codepoints) ?? new FontFace(Raylib.GetFontDefault(), isBuiltIn: true);
        Bold = boldFile is null || Regular.IsBuiltIn ? null : Load(boldFile, codepoints);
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
        var font = Raylib.LoadFontFromMemory(".ttf", bytes, BaseSize, codepoints, codepoints.Length);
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
