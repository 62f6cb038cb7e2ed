using Driftwood.Engine.Core;

namespace Driftwood.Engine.UI;

/// <summary>
/// One object of a canvas as laid out for a frame: its rectangle in target pixels, its opacity and
/// whether it may catch the pointer (from the opacity groups on it and above it), and the nearest
/// button on it or above it, which a press on it goes to, and the local scales on it and above it
/// (text grows with them). In a widget that is shrinking away (<see cref="PopTransition"/>) the
/// components of its inactive subtree still count, for drawing only. The pointer is tested
/// against <see cref="PointerRect"/>, the rectangle without the pops under way, so that a button
/// takes a press where it is about to stand.
/// </summary>
public readonly record struct LayoutEntry(
    SceneObject Node,
    UIRectangle Rect,
    float Opacity,
    bool BlocksPointer,
    Button? Button,
    float Scale,
    bool Vanishing,
    UIRectangle PointerRect)
{
    /// <summary>Whether a component on this entry's object is drawn and counted.</summary>
    public bool Counts(Component component) => Vanishing ? component.Enabled : component.IsActiveAndEnabled;
}
