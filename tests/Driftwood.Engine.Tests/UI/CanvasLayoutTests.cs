using System.Numerics;
using Driftwood.Engine.Core;
using Driftwood.Engine.UI;
using static Driftwood.Engine.Tests.UI.InterfaceScene;

namespace Driftwood.Engine.Tests.UI;

public sealed class CanvasLayoutTests : IDisposable
{
    // a window of half the reference size: one reference pixel is half a screen pixel
    private const int WIDTH = 540, HEIGHT = 960;

    private readonly InterfaceScene m_Scene = new();
    private readonly CanvasLayout m_Layout = new();

    public void Dispose() => m_Scene.Dispose();

    [Theory]
    // centred, pivot in the middle
    [InlineData(0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 0, 0, 200, 100, 220, 455, 100, 50)]
    // top-left corner, moved in by the offset
    [InlineData(0f, 0f, 0f, 0f, 0f, 0f, 20, 30, 100, 50, 10, 15, 50, 25)]
    // bottom-right corner, moved in by a negative offset
    [InlineData(1f, 1f, 1f, 1f, 1f, 1f, -20, -30, 100, 50, 480, 920, 50, 25)]
    // the bottom centre of the box hangs 300 below the top edge
    [InlineData(0.5f, 0f, 0.5f, 0f, 0.5f, 1f, 0, 300, 200, 100, 220, 100, 100, 50)]
    // stretched across the width, inset 20 on both sides
    [InlineData(0f, 0f, 1f, 0f, 0.5f, 0f, 0, 200, -40, 120, 10, 100, 520, 60)]
    // stretched over the whole parent, the size grown by 100 around the pivot
    [InlineData(0f, 0f, 1f, 1f, 0.5f, 0.5f, 0, 0, 100, 100, -25, -25, 590, 1010)]
    public void ABoxIsPlacedByItsAnchorsPivotOffsetAndSize(
        float minX, float minY, float maxX, float maxY, float pivotX, float pivotY,
        float offsetX, float offsetY, float sizeX, float sizeY,
        float x, float y, float width, float height)
    {
        var canvas = AddCanvas();
        var box = SceneObject.Create("box", canvas.Transform).AddComponent<RectBox>();
        box.AnchorMin = new(minX, minY);
        box.AnchorMax = new(maxX, maxY);
        box.Pivot = new(pivotX, pivotY);
        box.AnchoredPosition = new(offsetX, offsetY);
        box.SizeDelta = new(sizeX, sizeY);

        m_Layout.ResolveForScreen(canvas, WIDTH, HEIGHT);

        Assert.Equal(new UIRectangle(new(x, y), new(width, height)), RectOf("box"));
    }

    [Fact]
    public void InALandscapeWindowTheReferenceHeightFitsAndTheRightEdgeFollowsTheWindow()
    {
        var canvas = AddCanvas();
        var corner = SceneObject.Create("corner", canvas.Transform).AddComponent<RectBox>();
        corner.Place(Vector2.UnitX, Vector2.UnitX, Vector2.Zero, new Vector2(192, 192));

        m_Layout.ResolveForScreen(canvas, 1920, 1080);

        Assert.Equal(1080f / 1920f, m_Layout.Scale);
        var rect = RectOf("corner");
        Assert.Equal(1920f, rect.Position.X + rect.Size.X, 3);
        Assert.Equal(108f, rect.Size.Y, 3);
    }

    [Theory]
    // twice the size about the middle: grows to every side, and so does the inset child
    [InlineData(0.5f, 0.5f, 2f, 170, 430, 200, 100, 180, 440, 180, 80)]
    // half the size about the bottom-left corner: that corner stays where it was
    [InlineData(0f, 1f, 0.5f, 270, 455, 50, 25, 272.5f, 457.5f, 45, 20)]
    // at zero the box and its child shrink to its pivot
    [InlineData(1f, 0f, 0f, 270, 480, 0, 0, 270, 480, 0, 0)]
    public void ALocalScaleGrowsTheBoxAndItsSubtreeAboutItsPivot(
        float pivotX, float pivotY, float scale,
        float x, float y, float width, float height,
        float childX, float childY, float childWidth, float childHeight)
    {
        var canvas = AddCanvas();
        var box = SceneObject.Create("box", canvas.Transform);
        var pivot = new Vector2(pivotX, pivotY);
        // the pivot sits on the screen's centre, whatever it is
        box.AddComponent<RectBox>().Place(new Vector2(0.5f), pivot, Vector2.Zero, new Vector2(200, 100));
        box.Transform.LocalScale = new Vector3(scale);
        var child = SceneObject.Create("child", box.Transform).AddComponent<RectBox>();
        child.Stretch();
        child.SizeDelta = new Vector2(-20, -20);

        m_Layout.ResolveForScreen(canvas, WIDTH, HEIGHT);

        Assert.Equal(new UIRectangle(new(x, y), new(width, height)), RectOf("box"));
        Assert.Equal(new UIRectangle(new(childX, childY), new(childWidth, childHeight)), RectOf("child"));
        Assert.Equal(scale, EntryOf("child").Scale);
        Assert.Equal(1f, EntryOf("canvas 0").Scale);
    }

    [Fact]
    public void TheSubtreeIsLaidOutInDrawOrderAndAnObjectWithoutABoxSharesItsParents()
    {
        var canvas = AddCanvas();
        var panel = AddBox(canvas.Transform, "panel", 100, 100, 400, 400);
        var plain = SceneObject.Create("plain", panel.Transform);
        AddBox(plain.Transform, "inner", 10, 10, 20, 20);
        AddBox(panel.Transform, "hidden", 0, 0, 50, 50).SetActive(false);
        AddBox(canvas.Transform, "last", 0, 0, 10, 10);

        m_Layout.ResolveForScreen(canvas, WIDTH, HEIGHT);

        Assert.Equal(["canvas 0", "panel", "plain", "inner", "last"], Names());
        Assert.Equal(RectOf("panel"), RectOf("plain"));
        Assert.Equal(new UIRectangle(new(55, 55), new(10, 10)), RectOf("inner"));
    }

    [Fact]
    public void ANestedCanvasIsLeftOutOfItsParentsLayoutAndLaidOutOnItsOwn()
    {
        var canvas = AddCanvas();
        var nested = SceneObject.Create("nested", canvas.Transform).AddComponent<Canvas>();
        AddBox(nested.Transform, "inside", 0, 0, 10, 10);

        m_Layout.ResolveForScreen(canvas, WIDTH, HEIGHT);
        Assert.Equal(["canvas 0"], Names());

        m_Layout.ResolveForScreen(nested, WIDTH, HEIGHT);
        Assert.Equal(["nested", "inside"], Names());
    }

    [Fact]
    public void OpacitiesMultiplyDownTheTreeAlsoIntoANestedCanvasAndAPointerPassReachesTheWholeSubtree()
    {
        var canvas = AddCanvas();
        canvas.SceneObject.AddComponent<OpacityGroup>().Opacity = 0.5f;
        var panel = AddBox(canvas.Transform, "panel", 0, 0, 100, 100);
        var inner = panel.AddComponent<OpacityGroup>();
        inner.Opacity = 0.5f;
        inner.BlocksPointer = false;
        AddBox(panel.Transform, "child", 0, 0, 10, 10);
        var switchedOff = AddBox(canvas.Transform, "off", 0, 0, 100, 100).AddComponent<OpacityGroup>();
        switchedOff.Opacity = 0f;
        switchedOff.Enabled = false;
        var nested = SceneObject.Create("nested", panel.Transform).AddComponent<Canvas>();

        m_Layout.ResolveForScreen(canvas, WIDTH, HEIGHT);
        Assert.Equal((0.25f, false), (EntryOf("child").Opacity, EntryOf("child").BlocksPointer));
        Assert.Equal((0.5f, true), (EntryOf("off").Opacity, EntryOf("off").BlocksPointer));

        m_Layout.ResolveForScreen(nested, WIDTH, HEIGHT);
        Assert.Equal(0.25f, EntryOf("nested").Opacity);
    }

    [Fact]
    public void EveryObjectBelowAButtonKnowsTheNearestButtonAboveIt()
    {
        var canvas = AddCanvas();
        var outer = AddBox(canvas.Transform, "outer", 0, 0, 100, 100).AddComponent<Button>();
        AddBox(outer.Transform, "icon", 0, 0, 10, 10);
        var inner = AddBox(outer.Transform, "inner", 0, 0, 50, 50).AddComponent<Button>();
        AddBox(inner.Transform, "label", 0, 0, 10, 10);

        m_Layout.ResolveForScreen(canvas, WIDTH, HEIGHT);

        Assert.Null(EntryOf("canvas 0").Button);
        Assert.Same(outer, EntryOf("icon").Button);
        Assert.Same(inner, EntryOf("label").Button);
    }

    private string[] Names()
    {
        var names = new List<string>();
        foreach (var entry in m_Layout.Entries) names.Add(entry.Node.Name);
        return names.ToArray();
    }

    private LayoutEntry EntryOf(string name)
    {
        foreach (var entry in m_Layout.Entries)
            if (entry.Node.Name == name) return entry;
        throw new InvalidOperationException($"{name} is not in the layout");
    }

    private UIRectangle RectOf(string name) => EntryOf(name).Rect;
}
