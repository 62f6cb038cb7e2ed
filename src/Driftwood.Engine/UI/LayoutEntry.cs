using Driftwood.Engine.Core;

namespace Driftwood.Engine.UI;

/// <summary>
/// One object of a canvas as laid out for a frame: its rectangle in target pixels and what the
/// opacity groups and buttons above it (and on it) make of it.
/// </summary>
public readonly record struct LayoutEntry(
    SceneObject Node,
    UIRectangle Rect,
    float Opacity,
    bool Interactable,
    bool BlocksPointer,
    Button? Button);
