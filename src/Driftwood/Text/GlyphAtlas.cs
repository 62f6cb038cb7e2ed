using Raylib_cs;

namespace Driftwood.Text;

// Glyphs rasterized at the pixel size they are drawn at, by glyph index, packed in rows onto
// texture pages that are filled as texts need new glyphs. When every page is full the atlas
// starts over; the glyphs still in use come back on their next draw.
public sealed unsafe class GlyphAtlas : IDisposable
{
    private const int PAGE_SIZE = 1024;
    private const int MAX_PAGES = 6;
    private const int PADDING = 1;
    private const int GAP = 1;

    private readonly Dictionary<(FontFace Face, uint Glyph, int Size), AtlasGlyph> m_Glyphs = [];
    private readonly List<Texture2D> m_Pages = [];
    private readonly GlyphRasterizer m_Rasterizer = new();
    private byte[] m_Coverage = [];
    private byte[] m_Pixels = [];
    private int m_X, m_Y, m_RowHeight;

    public int GlyphCount => m_Glyphs.Count;

    public AtlasGlyph Get(FontFace face, uint glyph, int size)
    {
        if (m_Glyphs.TryGetValue((face, glyph, size), out var placed)) return placed;
        placed = Rasterize(face, glyph, size);
        m_Glyphs.Add((face, glyph, size), placed);
        return placed;
    }

    public void Dispose() => Clear();

    private AtlasGlyph Rasterize(FontFace face, uint glyph, int size)
    {
        var scale = (float)size / face.UnitsPerEm;
        if (!face.Font.TryGetGlyphExtents(glyph, out var extents) || extents.Width == 0 || extents.Height == 0)
            return default;
        var left = (int)MathF.Floor(extents.XBearing * scale) - PADDING;
        var top = (int)MathF.Floor(-extents.YBearing * scale) - PADDING;
        var width = (int)MathF.Ceiling((extents.XBearing + extents.Width) * scale) + PADDING - left;
        var height = (int)MathF.Ceiling(-(extents.YBearing + extents.Height) * scale) + PADDING - top;
        if (width <= 0 || height <= 0 || width > PAGE_SIZE || height > PAGE_SIZE) return default;
        m_Rasterizer.Begin(width, height);
        GlyphOutline.Draw(face.Font, glyph, m_Rasterizer, scale, -left, -top);
        var texture = Reserve(width, height, out var x, out var y);
        Upload(texture, new Rectangle(x, y, width, height));
        return new AtlasGlyph(texture, new Rectangle(x, y, width, height), left, top);
    }

    // White pixels with the coverage as alpha, so that the tint colours them.
    private void Upload(Texture2D texture, Rectangle rect)
    {
        var count = (int)rect.Width * (int)rect.Height;
        if (m_Coverage.Length < count) (m_Coverage, m_Pixels) = (new byte[count], new byte[4 * count]);
        m_Rasterizer.Resolve(m_Coverage);
        for (var i = 0; i < count; i++)
        {
            m_Pixels[4 * i] = m_Pixels[4 * i + 1] = m_Pixels[4 * i + 2] = 255;
            m_Pixels[4 * i + 3] = m_Coverage[i];
        }
        fixed (byte* pixels = m_Pixels) Raylib.UpdateTextureRec(texture, rect, pixels);
    }

    private Texture2D Reserve(int width, int height, out int x, out int y)
    {
        if (m_X + width > PAGE_SIZE) (m_X, m_Y, m_RowHeight) = (0, m_Y + m_RowHeight + GAP, 0);
        if (m_Pages.Count == 0 || m_Y + height > PAGE_SIZE)
        {
            if (m_Pages.Count == MAX_PAGES) Clear();
            m_Pages.Add(NewPage());
            (m_X, m_Y, m_RowHeight) = (0, 0, 0);
        }
        (x, y) = (m_X, m_Y);
        m_X += width + GAP;
        m_RowHeight = Math.Max(m_RowHeight, height);
        return m_Pages[^1];
    }

    private static Texture2D NewPage()
    {
        var image = Raylib.GenImageColor(PAGE_SIZE, PAGE_SIZE, Color.Blank);
        var texture = Raylib.LoadTextureFromImage(image);
        Raylib.UnloadImage(image);
        Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
        return texture;
    }

    private void Clear()
    {
        // what is queued to draw from the pages goes out before they are unloaded
        Rlgl.DrawRenderBatchActive();
        foreach (var page in m_Pages) Raylib.UnloadTexture(page);
        m_Pages.Clear();
        m_Glyphs.Clear();
    }
}
