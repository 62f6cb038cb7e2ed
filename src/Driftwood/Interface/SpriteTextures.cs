using System.Numerics;
using Driftwood.Engine.UI;
using Driftwood.Rendering;
using Raylib_cs;

namespace Driftwood.Interface;

// Textures of the game's code-made pictures, uploaded the first time each is drawn.
public sealed unsafe class SpriteTextures : IDisposable
{
    private readonly Dictionary<Sprite, Texture2D> m_Textures = new(ReferenceEqualityComparer.Instance);

    // Draws the sprite stretched over the rectangle, cut from the left by the fill amount.
    public void Draw(Sprite sprite, Rectangle rect, float fraction, Color tint)
    {
        fraction = Math.Clamp(fraction, 0f, 1f);
        if (fraction <= 0f || tint.A == 0) return;
        var texture = TextureOf(sprite);
        var source = new Rectangle(0, 0, texture.Width * fraction, texture.Height);
        var target = rect with { Width = rect.Width * fraction };
        Raylib.DrawTexturePro(texture, source, target, Vector2.Zero, 0f, tint);
    }

    public void Dispose()
    {
        foreach (var texture in m_Textures.Values) Raylib.UnloadTexture(texture);
        m_Textures.Clear();
    }

    private Texture2D TextureOf(Sprite sprite)
    {
        if (m_Textures.TryGetValue(sprite, out var texture)) return texture;
        texture = Upload(sprite);
        m_Textures.Add(sprite, texture);
        return texture;
    }

    private static Texture2D Upload(Sprite sprite)
    {
        var image = Raylib.GenImageColor(sprite.Width, sprite.Height, Color.Blank);
        var pixels = new Span<Color>(image.Data, sprite.Width * sprite.Height);
        for (var i = 0; i < pixels.Length; i++) pixels[i] = ColorConversion.ToRaylib(sprite.Pixels[i]);
        var texture = Raylib.LoadTextureFromImage(image);
        Raylib.UnloadImage(image);
        // mipmaps keep an icon's outline smooth when the interface draws it smaller than painted
        Raylib.GenTextureMipmaps(ref texture);
        Raylib.SetTextureFilter(texture, TextureFilter.Trilinear);
        return texture;
    }
}
