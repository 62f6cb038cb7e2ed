using System.Numerics;
using System.Runtime.InteropServices;
using Driftwood.Engine.Core;

namespace Driftwood.Engine.UI;

/// <summary>
/// A canvas's active subtree laid out in target pixels, in draw order (parents before children,
/// earlier siblings before later ones). An object without a RectBox shares its parent's
/// rectangle; a canvas nested inside is left to be laid out on its own. Drawing and hit-testing
/// both read this, so they always agree. An object's local scale grows or shrinks it and
/// everything below it about its pivot, so widgets can pop in and bump; a widget with a
/// PopTransition is laid out a little longer, shrinking away, after it went inactive. Reused
/// from frame to frame without allocating.
/// </summary>
public sealed class CanvasLayout
{
    // room for a full interface up front, so that panels shown for the first time in play do not grow it
    private const int ENTRIES = 512;

    private readonly List<LayoutEntry> m_Entries = new(ENTRIES);
    private Vector2 m_Origin;

    /// <summary>Target pixels per reference pixel.</summary>
    public float Scale { get; private set; }

    public ReadOnlySpan<LayoutEntry> Entries => CollectionsMarshal.AsSpan(m_Entries);

    /// <summary>Lays a screen-space canvas over a whole window of the given size.</summary>
    public void ResolveForScreen(Canvas canvas, int screenWidth, int screenHeight) =>
        Resolve(canvas, Canvas.ReferenceRectFor(screenWidth, screenHeight), Canvas.ScaleFor(screenWidth, screenHeight), Vector2.Zero);

    /// <summary>
    /// Lays the canvas out with its own rectangle at <paramref name="root"/> (reference pixels),
    /// then maps reference pixels to target pixels as origin + point × scale.
    /// </summary>
    public void Resolve(Canvas canvas, UIRectangle root, float scale, Vector2 origin)
    {
        m_Entries.Clear();
        Scale = scale;
        m_Origin = origin;
        if (!canvas.IsActiveAndEnabled || scale <= 0f) return;
        Visit(canvas.SceneObject, root, InheritedBy(canvas), Zoom.None, Zoom.None);
    }

    // drawn: with the pops on the way; steady: as it will stand, where the pointer finds it
    private void Visit(SceneObject node, UIRectangle rect, LayoutEntry parent, Zoom drawn, Zoom steady)
    {
        var pop = node.GetComponent<PopTransition>() is { Enabled: true } found ? found : null;
        drawn = drawn.Then(node, rect, pop?.Scale ?? 1f);
        steady = steady.Then(node, rect, 1f);
        var entry = Apply(node, ToTarget(drawn.Map(rect)), parent, pop) with { Scale = drawn.Uniform, PointerRect = ToTarget(steady.Map(rect)) };
        m_Entries.Add(entry);
        var transform = node.Transform;
        for (var i = 0; i < transform.ChildCount; i++)
        {
            var child = transform.GetChild(i).SceneObject;
            if (!child.IsAlive || !Shows(child, entry.Vanishing) || IsOwnCanvas(child)) continue;
            Visit(child, child.GetComponent<RectBox>()?.Resolve(rect) ?? rect, entry, drawn, steady);
        }
    }

    // below a widget that is shrinking away, what was active with it still shows
    private static bool Shows(SceneObject child, bool inVanishing) =>
        (inVanishing ? child.ActiveSelf : child.ActiveInHierarchy) || child.GetComponent<PopTransition>() is { IsVanishing: true };

    // What the opacity groups, the button and the pop on one object make of what it inherits.
    private static LayoutEntry Apply(SceneObject node, UIRectangle rect, LayoutEntry parent, PopTransition? pop)
    {
        var entry = parent with { Node = node, Rect = rect, Vanishing = parent.Vanishing || pop is { IsVanishing: true } };
        if (pop is not null) entry = entry with { Opacity = entry.Opacity * pop.Opacity };
        var components = node.Components;
        for (var i = 0; i < components.Count; i++)
        {
            switch (components[i])
            {
                case OpacityGroup group when entry.Counts(group):
                    entry = entry with
                    {
                        Opacity = entry.Opacity * group.Opacity,
                        BlocksPointer = entry.BlocksPointer && group.BlocksPointer,
                    };
                    break;
                case Button button when entry.Counts(button):
                    entry = entry with { Button = button };
                    break;
            }
        }
        // what is on its way out is only drawn
        return entry.Vanishing ? entry with { BlocksPointer = false, Button = null } : entry;
    }

    // Groups above a nested canvas still fade it; a button above it does not reach into it.
    private static LayoutEntry InheritedBy(Canvas canvas)
    {
        var entry = new LayoutEntry(canvas.SceneObject, default, 1f, true, null, 1f, false, default);
        for (var node = canvas.Transform.Parent; node is not null; node = node.Parent)
            entry = Apply(node.SceneObject, default, entry, null) with { Button = null };
        return entry;
    }

    private static bool IsOwnCanvas(SceneObject node) => node.GetComponent<Canvas>() is { IsActiveAndEnabled: true };

    private UIRectangle ToTarget(UIRectangle rect) => new(m_Origin + rect.Position * Scale, rect.Size * Scale);

    // The local scales of an object's ancestors and its own, in reference pixels, as one map
    // point × Factor + Offset: each scale about its object's pivot composes into another such map.
    private readonly record struct Zoom(Vector2 Factor, Vector2 Offset)
    {
        public static Zoom None => new(Vector2.One, Vector2.Zero);

        public float Uniform => Factor.Y;

        public Zoom Then(SceneObject node, UIRectangle rect, float pop)
        {
            var scale = node.Transform.LocalScale * pop;
            // a canvas's own scale is its placement's business (world canvases are sized by distance)
            if (scale.X == 1f && scale.Y == 1f || node.GetComponent<Canvas>() is not null) return this;
            var k = new Vector2(scale.X, scale.Y);
            var pivot = rect.Position + (node.GetComponent<RectBox>()?.Pivot ?? new Vector2(0.5f)) * rect.Size;
            return new Zoom(Factor * k, Factor * pivot * (Vector2.One - k) + Offset);
        }

        public UIRectangle Map(UIRectangle rect) => new(rect.Position * Factor + Offset, rect.Size * Factor);
    }
}
