using Driftwood.Engine.Core;

namespace Driftwood.Engine.UI;

/// <summary>
/// One object of a canvas as laid out for a frame: its rectangle in target pixels, its opacity and
/// whether it may catch the pointer (from the opacity groups on it and above it), and the nearest
/// button on it or above it, which a press on it goes to, and the local scales on it and above it
/// (text grows with them).
/// </summary>
public readonly record struct LayoutEntry(
    SceneObject Node,
    UIRectangle Rect,
    float Opacity,
    bool BlocksPointer,
    Button? Button,
    float Scale);
