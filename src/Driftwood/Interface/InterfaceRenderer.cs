using System.Numerics;
using Driftwood.Engine.Core;
using Driftwood.Engine.UI;
using Driftwood.Rendering;
using Driftwood.Text;
using Raylib_cs;
using Camera = Driftwood.Engine.Rendering.Camera;
using Image = Driftwood.Engine.UI.Image;

namespace Driftwood.Interface;

// The interface pass, over the 3D picture: first the world-space canvases (labels in the
// island, farthest first), then every enabled screen-space canvas, lowest sort order first. The
// engine's CanvasLayout places each object, the same layout the pointer is tested against; here
// every object's widgets are drawn in that order, faded by the opacity groups above them.
public sealed class InterfaceRenderer : IDisposable
{
    private readonly Runtime m_Runtime;
    private readonly TextPainter m_Text;
    private readonly SpriteTextures m_Sprites = new();
    private readonly CanvasLayout m_Layout = new();
    private readonly List<Canvas> m_Canvases = [];
    private readonly List<(Canvas Canvas, Vector2 Origin, float Scale, float Depth)> m_Placed = [];

    public InterfaceRenderer(Runtime runtime, FontLibrary fonts)
    {
        m_Runtime = runtime;
        m_Text = new TextPainter(fonts);
    }

    public void Draw(int width, int height)
    {
        if (width <= 0 || height <= 0) return;
        DrawWorldCanvases(width, height);
        CanvasOrder.Collect(m_Runtime.Registry, CanvasMode.ScreenSpace, m_Canvases);
        foreach (var canvas in m_Canvases)
        {
            m_Layout.ResolveForScreen(canvas, width, height);
            DrawLayout();
        }
    }

    public void Dispose() => m_Sprites.Dispose();

    private void DrawWorldCanvases(int width, int height)
    {
        if (Camera.Main is not { } camera) return;
        CanvasOrder.Collect(m_Runtime.Registry, CanvasMode.WorldSpace, m_Canvases);
        m_Placed.Clear();
        foreach (var canvas in m_Canvases)
            if (WorldCanvasPlacement.TryPlace(canvas, camera, width, height, out var origin, out var scale, out var depth))
                InsertFarthestFirst((canvas, origin, scale, depth));
        foreach (var (canvas, origin, scale, _) in m_Placed)
        {
            m_Layout.Resolve(canvas, new UIRectangle(Vector2.Zero, WorldCanvasPlacement.SizeOf(canvas)), scale, origin);
            DrawLayout();
        }
    }

    private void InsertFarthestFirst((Canvas, Vector2, float, float Depth) canvas)
    {
        var at = m_Placed.Count;
        while (at > 0 && m_Placed[at - 1].Depth < canvas.Depth) at--;
        m_Placed.Insert(at, canvas);
    }

    private void DrawLayout()
    {
        foreach (ref readonly var entry in m_Layout.Entries)
        {
            if (entry.Opacity <= 0f) continue;
            var pixels = new Rectangle(entry.Rect.Position, entry.Rect.Size);
            var components = entry.Node.Components;
            for (var i = 0; i < components.Count; i++)
                if (components[i] is var component && entry.Counts(component)) DrawWidget(component, pixels, entry.Opacity, entry.Scale);
        }
    }

    private void DrawWidget(Component component, Rectangle pixels, float opacity, float scale)
    {
        switch (component)
        {
            case Image image:
                DrawImage(image, pixels, opacity);
                break;
            case Slider slider:
                RoundedBox.Fill(pixels, slider.Roundness, 1f, ColorConversion.ToRaylib(slider.BackgroundColor, opacity));
                RoundedBox.Fill(pixels, slider.Roundness, slider.ShownNormalizedValue, ColorConversion.ToRaylib(slider.FillColor, opacity));
                break;
            case TextField field:
                m_Text.Draw(field, pixels, m_Layout.Scale * scale, opacity, scale);
                break;
        }
    }

    private void DrawImage(Image image, Rectangle pixels, float opacity)
    {
        var color = ColorConversion.ToRaylib(image.DrawnColor, opacity);
        if (image.Sprite is { } sprite) m_Sprites.Draw(sprite, pixels, image.FillAmount, color);
        else RoundedBox.Fill(pixels, image.Roundness, image.FillAmount, color);
    }
}
