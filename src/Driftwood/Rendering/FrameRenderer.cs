using Driftwood.Engine.Core;
using Driftwood.Interface;
using Driftwood.Text;
using Raylib_cs;

namespace Driftwood.Rendering;

// One picture: the 3D pass, then the interface over it; a caller's step (the screenshot) runs on
// the finished picture just before it is shown.
public sealed class FrameRenderer : IDisposable
{
    private readonly Runtime runtime;
    private readonly SceneRenderer scene;
    private readonly FontLibrary fonts;
    private readonly InterfaceRenderer ui;

    public FrameRenderer(Runtime runtime, FontLookup fontLookup)
    {
        this.runtime = runtime;
        scene = new SceneRenderer(runtime);
        fonts = new FontLibrary(fontLookup);
        ui = new InterfaceRenderer(runtime, fonts);
    }

    public void Draw(Action? beforeShowing)
    {
        var width = Raylib.GetScreenWidth();
        var height = Raylib.GetScreenHeight();
        fonts.Prepare(runtime);
        Raylib.BeginDrawing();
            scene.Draw(width, height);
            ui.Draw(width, height);
            beforeShowing?.Invoke();
        Raylib.EndDrawing();
    }

    public void Dispose()
    {
        ui.Dispose();
        fonts.Dispose();
        scene.Dispose();
    }
}
