using Driftwood.CommandLine;
using Driftwood.Engine.Core;
using Driftwood.Game.Shell;
using Driftwood.Interface;
using Driftwood.Text;
using Raylib_cs;

namespace Driftwood.Rendering;

// One picture: the 3D pass (unless the loading screen covers it), then the interface over it; a caller's step (the screenshot) runs on
// the finished picture just before it is shown.
public sealed class FrameRenderer : IDisposable
{
    private readonly Runtime m_Runtime;
    private readonly SceneRenderer m_Scene;
    private readonly FontLibrary m_Fonts;
    private readonly InterfaceRenderer m_Ui;

    public FrameRenderer(Runtime runtime, FontLookup fontLookup, RenderQuality quality)
    {
        m_Runtime = runtime;
        m_Scene = new SceneRenderer(runtime, quality);
        m_Fonts = new FontLibrary(fontLookup);
        m_Ui = new InterfaceRenderer(runtime, m_Fonts);
    }

    public void Draw(Action? beforeShowing)
    {
        var width = Raylib.GetScreenWidth();
        var height = Raylib.GetScreenHeight();
        m_Fonts.Prepare(m_Runtime);
        Raylib.BeginDrawing();
        {
            // the opaque loading screen hides the island: drawing it there only slows the loading frames
            if (LoadingScreenManager.instance is { hidden: false }) Raylib.ClearBackground(Color.Black);
            else m_Scene.Draw(width, height);
            m_Ui.Draw(width, height);
            beforeShowing?.Invoke();
        }
        Raylib.EndDrawing();
    }

    public void Dispose()
    {
        m_Ui.Dispose();
        m_Fonts.Dispose();
        m_Scene.Dispose();
    }
}
