using Driftwood.Engine.Core;
using Driftwood.Engine.UI;
using static Driftwood.Engine.Tests.UI.InterfaceScene;

namespace Driftwood.Engine.Tests.UI;

public sealed class PopTransitionTests : IDisposable
{
    private const int WIDTH = 1080, HEIGHT = 1920;

    private readonly InterfaceScene m_Scene = new();
    private readonly CanvasLayout m_Layout = new();
    private readonly Canvas m_Canvas = AddCanvas();
    private readonly Button m_Button;
    private readonly PopTransition m_Pop;

    public PopTransitionTests()
    {
        m_Button = AddButton(m_Canvas.Transform, "widget", 100, 100, 200, 200);
        m_Pop = m_Button.SceneObject.AddComponent<PopTransition>();
        AddBox(m_Button.Transform, "shown child", 0, 0, 10, 10);
        AddBox(m_Button.Transform, "hidden child", 0, 0, 10, 10).SetActive(false);
        m_Button.SceneObject.SetActive(false);
        m_Scene.Tick();
    }

    public void Dispose() => m_Scene.Dispose();

    [Fact]
    public void AShownWidgetPopsInFromItsStartScaleAndSettlesAtItsOwnSizeAndOpacity()
    {
        m_Button.SceneObject.SetActive(true);
        var first = Layout("widget")!.Value;
        Assert.Equal(PopTransition.DEFAULT_START_SCALE, first.Scale, 4);
        Assert.Equal(0f, first.Opacity);
        // it takes presses from the start where it is about to stand: only the drawing moves
        Assert.Same(m_Button, first.Button);
        Assert.Equal(new UIRectangle(new(100, 100), new(200, 200)), first.PointerRect);
        Assert.True(first.Rect.Size.X < 200f);

        var scales = new List<float>();
        for (var frame = 0; frame < 20; frame++)
        {
            m_Scene.Tick();
            scales.Add(Layout("widget")!.Value.Scale);
        }

        Assert.True(scales.Max() > 1f, "a pop swings a little past its size");
        var settled = Layout("widget")!.Value;
        Assert.Equal(new UIRectangle(new(100, 100), new(200, 200)), settled.Rect);
        Assert.Equal((1f, 1f), (settled.Scale, settled.Opacity));
    }

    [Fact]
    public void AHiddenWidgetShrinksAwayForAMomentWithoutTakingThePointerThenLeavesTheLayout()
    {
        m_Button.SceneObject.SetActive(true);
        m_Scene.Tick(30);
        var clicks = Clicks(m_Button);
        // ten of the fixture's frames
        m_Pop.VanishLength = 1f;

        m_Button.SceneObject.SetActive(false);
        var vanishing = Layout("widget")!.Value;
        Assert.True(vanishing.Vanishing);
        Assert.Null(vanishing.Button);
        Assert.False(vanishing.BlocksPointer);
        Assert.NotNull(Layout("shown child"));
        Assert.Null(Layout("hidden child"));
        m_Scene.Tap(200, 200);
        Assert.Empty(clicks);

        var opacity = Layout("widget")!.Value.Opacity;
        Assert.InRange(opacity, 0.01f, 0.99f);
        Assert.True(Layout("widget")!.Value.Scale < 1f);

        m_Scene.Tick(8);
        Assert.Null(Layout("widget"));
        Assert.Null(Layout("shown child"));
    }

    [Fact]
    public void ADisabledTransitionLeavesTheWidgetAsItIs()
    {
        m_Pop.Enabled = false;
        m_Button.SceneObject.SetActive(true);
        Assert.Equal((1f, 1f), (Layout("widget")!.Value.Scale, Layout("widget")!.Value.Opacity));

        m_Button.SceneObject.SetActive(false);
        Assert.Null(Layout("widget"));
    }

    private LayoutEntry? Layout(string name)
    {
        m_Layout.ResolveForScreen(m_Canvas, WIDTH, HEIGHT);
        foreach (var entry in m_Layout.Entries)
            if (entry.Node.Name == name) return entry;
        return null;
    }
}
