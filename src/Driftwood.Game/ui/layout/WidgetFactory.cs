using System.Numerics;
using Driftwood.Engine.Core;
using Driftwood.Engine.Rendering;
using Driftwood.Engine.UI;

namespace Driftwood.Game.UI.Layout;

/// <summary>Builds interface widgets on new scene objects, laid out in reference pixels.</summary>
public static class WidgetFactory
{
    public static SceneObject ScreenCanvas(string name, int sortOrder)
    {
        var canvasObject = SceneObject.Create(name);
        canvasObject.AddComponent<Canvas>().SortOrder = sortOrder;
        canvasObject.AddComponent<RectBox>().Stretch();
        return canvasObject;
    }

    /// <summary>An object with a rectangle anchored at one point of its parent.</summary>
    public static SceneObject Box(Transform parent, string name, Vector2 anchor, Vector2 offset, Vector2 size)
    {
        var box = SceneObject.Create(name, parent);
        box.AddComponent<RectBox>().Place(anchor, anchor, offset, size);
        return box;
    }

    public static SceneObject FullScreenImage(Transform parent, string name, Color color)
    {
        var image = SceneObject.Create(name, parent);
        image.AddComponent<RectBox>().Stretch();
        image.AddComponent<Image>().Color = color;
        return image;
    }

    public static Image Image(SceneObject target, Color color, float roundness = 0f)
    {
        var image = target.AddComponent<Image>();
        image.Color = color;
        image.Roundness = roundness;
        return image;
    }

    public static TextField Text(SceneObject target, string text, float fontSize, Color color, TextAlignment alignment = TextAlignment.Center, bool bold = false)
    {
        var field = target.AddComponent<TextField>();
        field.Text = text;
        field.FontSize = fontSize;
        field.Color = color;
        field.Alignment = alignment;
        field.Bold = bold;
        return field;
    }

    public static Slider Slider(SceneObject target, Color background, Color fill)
    {
        var slider = target.AddComponent<Slider>();
        slider.BackgroundColor = background;
        slider.FillColor = fill;
        return slider;
    }
}
