using Driftwood.Engine.Core;
using Driftwood.Engine.UI;
using Driftwood.Rendering;
using Driftwood.Text;
using Raylib_cs;
using Image = Driftwood.Engine.UI.Image;

namespace Driftwood.Interface;

// The interface pass, over the 3D picture: every enabled screen-space canvas, lowest sort order
// first. Each canvas's active subtree is laid out in reference pixels (a node without a RectBox
// shares its parent's rectangle), scaled to the window, and drawn node by node in tree order.
// A canvas nested in another is drawn on its own, by its own sort order.
public sealed class InterfaceRenderer : IDisposable
{
    private readonly Runtime runtime;
    private readonly TextPainter text;
    private readonly SpriteTextures sprites = new();
    private readonly List<Canvas> canvases = [];
    private float scale;

    public InterfaceRenderer(Runtime runtime, FontLibrary fonts)
    {
        this.runtime = runtime;
        text = new TextPainter(fonts);
    }

    public void Draw(int width, int height)
    {
        if (width <= 0 || height <= 0) return;
        scale = Canvas.ScaleFor(width, height);
        var screen = Canvas.ReferenceRectFor(width, height);
        CollectCanvases();
        foreach (var canvas in canvases) DrawWidgetsAndChildren(canvas.SceneObject, screen);
    }

    public void Dispose() => sprites.Dispose();

    private void CollectCanvases()
    {
        canvases.Clear();
        var all = runtime.Registry.Of<Canvas>();
        for (var i = 0; i < all.Count; i++)
            if (all[i] is { Mode: CanvasMode.ScreenSpace, IsActiveAndEnabled: true } canvas) InsertBySortOrder(canvas);
    }

    // After every canvas of the same order, so that equal orders keep the order they were enabled in.
    private void InsertBySortOrder(Canvas canvas)
    {
        var at = canvases.Count;
        while (at > 0 && canvases[at - 1].SortOrder > canvas.SortOrder) at--;
        canvases.Insert(at, canvas);
    }

    private void DrawNode(SceneObject node, UIRectangle parent)
    {
        if (!node.ActiveInHierarchy || IsOwnCanvas(node)) return;
        DrawWidgetsAndChildren(node, node.GetComponent<RectBox>()?.Resolve(parent) ?? parent);
    }

    private void DrawWidgetsAndChildren(SceneObject node, UIRectangle rect)
    {
        var pixels = ToPixels(rect);
        var components = node.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is not { IsActiveAndEnabled: true } component) continue;
            DrawWidget(component, pixels);
        }
        var transform = node.Transform;
        for (var i = 0; i < transform.ChildCount; i++) DrawNode(transform.GetChild(i).SceneObject, rect);
    }

    private void DrawWidget(Component component, Rectangle pixels)
    {
        switch (component)
        {
            case Image image:
                DrawImage(image, pixels);
                break;
            case Slider slider:
                RoundedBox.Fill(pixels, slider.Roundness, 1f, ColorConversion.ToRaylib(slider.BackgroundColor));
                RoundedBox.Fill(pixels, slider.Roundness, slider.NormalizedValue, ColorConversion.ToRaylib(slider.FillColor));
                break;
            case TextField field:
                text.Draw(field, pixels, scale);
                break;
        }
    }

    private void DrawImage(Image image, Rectangle pixels)
    {
        var color = ColorConversion.ToRaylib(image.Color);
        if (image.Sprite is { } sprite) sprites.Draw(sprite, pixels, image.FillAmount, color);
        else RoundedBox.Fill(pixels, image.Roundness, image.FillAmount, color);
    }

    private static bool IsOwnCanvas(SceneObject node) => node.GetComponent<Canvas>() is { IsActiveAndEnabled: true };

    private Rectangle ToPixels(UIRectangle rect)
    {
        var scaled = rect.Scaled(scale);
        return new Rectangle(scaled.Position, scaled.Size);
    }
}
