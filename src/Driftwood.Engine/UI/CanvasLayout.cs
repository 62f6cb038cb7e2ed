using System.Numerics;
using System.Runtime.InteropServices;
using Driftwood.Engine.Core;

namespace Driftwood.Engine.UI;

/// <summary>
/// A canvas's active subtree laid out in target pixels, in draw order (parents before children,
/// earlier siblings before later ones). An object without a RectBox shares its parent's
/// rectangle; a canvas nested inside is left to be laid out on its own. Drawing and hit-testing
/// both read this, so they always agree. An object's local scale grows or shrinks it and
/// everything below it about its pivot, so widgets can pop in and bump. Reused from frame to
/// frame without allocating.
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
        Visit(canvas.SceneObject, root, InheritedBy(canvas), Zoom.None);
    }

    private void Visit(SceneObject node, UIRectangle rect, LayoutEntry parent, Zoom zoom)
    {
        zoom = zoom.Then(node, rect);
        var entry = Apply(node, ToTarget(zoom.Map(rect)), parent) with { Scale = zoom.Uniform };
        m_Entries.Add(entry);
        var transform = node.Transform;
        for (var i = 0; i < transform.ChildCount; i++)
        {
            var child = transform.GetChild(i).SceneObject;
            if (!child.IsAlive || !child.ActiveInHierarchy || IsOwnCanvas(child)) continue;
            Visit(child, child.GetComponent<RectBox>()?.Resolve(rect) ?? rect, entry, zoom);
        }
    }

    // What the opacity groups and the button on one object make of what it inherits.
    private static LayoutEntry Apply(SceneObject node, UIRectangle rect, LayoutEntry parent)
    {
        var entry = parent with { Node = node, Rect = rect };
        var components = node.Components;
        for (var i = 0; i < components.Count; i++)
        {
            switch (components[i])
            {
                case OpacityGroup { IsActiveAndEnabled: true } group:
                    entry = entry with
                    {
                        Opacity = entry.Opacity * group.Opacity,
                        BlocksPointer = entry.BlocksPointer && group.BlocksPointer,
                    };
                    break;
                case Button { IsActiveAndEnabled: true } button:
                    entry = entry with { Button = button };
                    break;
            }
        }
        return entry;
    }

    // Groups above a nested canvas still fade it; a button above it does not reach into it.
    private static LayoutEntry InheritedBy(Canvas canvas)
    {
        var entry = new LayoutEntry(canvas.SceneObject, default, 1f, true, null, 1f);
        for (var node = canvas.Transform.Parent; node is not null; node = node.Parent)
            entry = Apply(node.SceneObject, default, entry) with { Button = null };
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

        public Zoom Then(SceneObject node, UIRectangle rect)
        {
            var scale = node.Transform.LocalScale;
            // a canvas's own scale is its placement's business (world canvases are sized by distance)
            if (scale.X == 1f && scale.Y == 1f || node.GetComponent<Canvas>() is not null) return this;
            var k = new Vector2(scale.X, scale.Y);
            var pivot = rect.Position + (node.GetComponent<RectBox>()?.Pivot ?? new Vector2(0.5f)) * rect.Size;
            return new Zoom(Factor * k, Factor * pivot * (Vector2.One - k) + Offset);
        }

        public UIRectangle Map(UIRectangle rect) => new(rect.Position * Factor + Offset, rect.Size * Factor);
    }
}
