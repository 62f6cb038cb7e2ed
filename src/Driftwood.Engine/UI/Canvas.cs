using System.Numerics;
using Driftwood.Engine.Core;

namespace Driftwood.Engine.UI;

/// <summary>The root of a tree of interface widgets, laid out in reference pixels.</summary>
public sealed class Canvas : RegisteredComponent<Canvas>
{
    public const float REFERENCE_WIDTH = 1080f;
    public const float REFERENCE_HEIGHT = 1920f;

    public CanvasMode Mode { get; set; } = CanvasMode.ScreenSpace;

    /// <summary>Higher orders draw on top and get the pointer first.</summary>
    public int SortOrder { get; set; }

    /// <summary>Screen pixels per reference pixel for a window size: the whole reference fits.</summary>
    public static float ScaleFor(int screenWidth, int screenHeight) =>
        MathF.Min(screenWidth / REFERENCE_WIDTH, screenHeight / REFERENCE_HEIGHT);

    /// <summary>The canvas's own rectangle in reference pixels for a window size.</summary>
    public static UIRectangle ReferenceRectFor(int screenWidth, int screenHeight)
    {
        var scale = ScaleFor(screenWidth, screenHeight);
        return new UIRectangle(Vector2.Zero, new Vector2(screenWidth / scale, screenHeight / scale));
    }
}
