using Driftwood.Engine.Core;
using Driftwood.Engine.Rendering;
using Driftwood.Game.UI;

namespace Driftwood.Game.Camp;

/// <summary>
/// Tells the camp pointer when the camp leaves the screen and when it is back. The host reports
/// each frame whether a camera drew the renderer; only a change is passed on, so the camp leaves
/// the screen only after it has been on it (and a run without a window never moves the pointer).
/// </summary>
public sealed class CampFinder : Behaviour
{
    private MeshRenderer? m_Renderer;
    private bool m_WasVisible;

    protected override void OnCreated() => m_Renderer = GetComponent<MeshRenderer>();

    protected override void OnFrameUpdate()
    {
        if (m_Renderer is null || m_Renderer.IsVisible == m_WasVisible) return;
        m_WasVisible = m_Renderer.IsVisible;
        if (UICampFinder.Instance is not { } pointer) return;
        if (m_WasVisible) pointer.Hide();
        else pointer.Show(Transform);
    }
}
