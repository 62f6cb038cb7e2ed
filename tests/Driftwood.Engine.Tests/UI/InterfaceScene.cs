using System.Numerics;
using Driftwood.Engine.Core;
using Driftwood.Engine.UI;

namespace Driftwood.Engine.Tests.UI;

// Canvases and widgets for the interface cases, on the runtime's default 1080 × 1920 window (one
// reference pixel to the screen pixel), with the pointer driven one frame at a time.
internal sealed class InterfaceScene : IDisposable
{
    private readonly EngineFixture m_Engine = new();

    public Runtime Runtime => m_Engine.Runtime;

    public Driftwood.Engine.Input.InputState Input => m_Engine.Runtime.Input;

    public static Canvas AddCanvas(int sortOrder = 0)
    {
        var canvas = EngineFixture.Add<Canvas>($"canvas {sortOrder}");
        canvas.SortOrder = sortOrder;
        return canvas;
    }

    // An object placed by its top-left corner and size in its parent's reference pixels.
    public static SceneObject AddBox(Transform parent, string name, float x, float y, float width, float height)
    {
        var box = SceneObject.Create(name, parent);
        box.AddComponent<RectBox>().Place(Vector2.Zero, Vector2.Zero, new Vector2(x, y), new Vector2(width, height));
        return box;
    }

    public static Button AddButton(Transform parent, string name, float x, float y, float width = 200, float height = 200)
    {
        var box = AddBox(parent, name, x, y, width, height);
        box.AddComponent<Image>();
        return box.AddComponent<Button>();
    }

    // Counts the button's clicks into the returned list.
    public static List<string> Clicks(params Button[] buttons)
    {
        var clicks = new List<string>();
        foreach (var button in buttons) button.OnClick.AddListener(() => clicks.Add(button.Name));
        return clicks;
    }

    public void Press(float x, float y)
    {
        Input.SetPointer(new Vector2(x, y), down: true);
        m_Engine.Tick();
    }

    public void MoveTo(float x, float y)
    {
        Input.MovePointer(new Vector2(x, y));
        m_Engine.Tick();
    }

    public void Release(float x, float y)
    {
        Input.SetPointer(new Vector2(x, y), down: false);
        m_Engine.Tick();
    }

    public void Tap(float x, float y)
    {
        Press(x, y);
        Release(x, y);
    }

    public void Tick(int frames = 1) => m_Engine.Tick(frames);

    public void Dispose() => m_Engine.Dispose();
}
