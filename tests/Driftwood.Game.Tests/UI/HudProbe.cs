using System.Numerics;
using Driftwood.Engine.Core;
using Driftwood.Engine.Input;
using Driftwood.Engine.UI;
using Driftwood.Game.Shell;
using Driftwood.Game.UI;

namespace Driftwood.Game.Tests.UI;

// Reads and presses the island's interface as the player sees it: widgets are found by name in
// the main canvas and placed by the engine's own layout on the test window (1080 × 1920, one
// reference pixel to the screen pixel).
internal static class HudProbe
{
    public static SceneObject Canvas => Singleton<UIManager>.instance!.SceneObject;

    public static SceneObject Find(string name) => Find(Canvas.Transform, name)
        ?? throw new InvalidOperationException($"no '{name}' in the interface");

    public static T Find<T>(string name) where T : class => Find(name).GetComponent<T>()!;

    // where the widget stands this frame, in window pixels, as the pointer finds it (a pop under way moves only the drawing)
    public static UIRectangle RectOf(SceneObject widget)
    {
        var input = Runtime.Current.Input;
        var owner = widget.GetComponentInParent<Canvas>()!;
        var layout = new CanvasLayout();
        layout.ResolveForScreen(owner, input.ScreenWidth, input.ScreenHeight);
        foreach (var entry in layout.Entries)
            if (entry.Node == widget) return entry.PointerRect;
        throw new InvalidOperationException($"'{widget.Name}' is not laid out");
    }

    public static void Press(GameFixture game, Vector2 at)
    {
        game.Runtime.Input.SetPointer(at, down: true);
        game.Tick();
    }

    public static void Release(GameFixture game, Vector2 at)
    {
        game.Runtime.Input.SetPointer(at, down: false);
        game.Tick();
    }

    // a key or pad button down and, a frame later, up again, through the engine's input script
    public static void PressKey(GameFixture game, string key)
    {
        var script = InputScript.Parse($"0 key-down {key}\n1 key-up {key}");
        script.ApplyUntil(0, game.Runtime.Input);
        game.Tick();
        script.ApplyUntil(1, game.Runtime.Input);
        game.Tick();
    }

    public static void Tap(GameFixture game, SceneObject widget)
    {
        var centre = RectOf(widget).Center;
        Press(game, centre);
        Release(game, centre);
    }

    private static SceneObject? Find(Transform under, string name)
    {
        foreach (var child in under.Children)
        {
            if (child.SceneObject.Name == name) return child.SceneObject;
            if (Find(child, name) is { } found) return found;
        }
        return null;
    }
}
