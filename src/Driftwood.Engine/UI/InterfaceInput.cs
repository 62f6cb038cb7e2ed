using System.Numerics;
using Driftwood.Engine.Core;

namespace Driftwood.Engine.UI;

/// <summary>
/// The pointer's way into the interface, run each frame right after the input is latched. The
/// topmost widget that catches the pointer wins: canvases by sort order (highest first), then
/// later objects over earlier ones. A button clicks when the pointer goes up over the button it
/// went down on. The input state learns whether the pointer is over the interface, and whether
/// a press that began there is still going, so that the same press never also steers the game.
/// </summary>
public sealed class InterfaceInput
{
    // made with the input rather than on the first click in play: a static field's initialiser
    // may run as late as the field's first use
    private readonly Action<Component> m_Click = static button => ((Button)button).OnClick.Invoke();

    private readonly List<Canvas> m_Canvases = new();
    private readonly CanvasLayout m_Layout = new();
    private Button? m_Pressed;
    private Button? m_UnderPointer;
    private bool m_PointerHeld;
    private bool m_Capturing;

    /// <summary>The button the pointer rests over while no press is held.</summary>
    public Button? Hovered => m_PointerHeld ? null : m_UnderPointer;

    /// <summary>The button a held press began on, while the pointer is over it.</summary>
    public Button? PressedUnderPointer => m_Pressed is not null && m_Pressed == m_UnderPointer ? m_Pressed : null;

    internal void Process(Runtime runtime)
    {
        var input = runtime.Input;
        var overInterface = FindTarget(runtime.Registry, input.PointerPosition, input.ScreenWidth, input.ScreenHeight, out m_UnderPointer);
        input.PointerOverInterface = overInterface;
        m_PointerHeld = input.PointerHeld;
        var captured = m_Capturing;
        // a release and a new press within one frame: with the pointer held, the release came first
        if (input.PointerWentUp && input.PointerHeld) Release(runtime);
        if (input.PointerWentDown)
        {
            Press(overInterface);
            captured |= m_Capturing;
        }
        if (input.PointerWentUp && !input.PointerHeld) Release(runtime);
        input.PointerCaptured = captured;
    }

    private void Press(bool overInterface)
    {
        m_Capturing = overInterface;
        m_Pressed = m_UnderPointer is { IsInteractableInHierarchy: true } button ? button : null;
    }

    private void Release(Runtime runtime)
    {
        var pressed = m_Pressed;
        m_Pressed = null;
        m_Capturing = false;
        if (pressed is null || pressed != m_UnderPointer || !pressed.IsInteractableInHierarchy) return;
        runtime.Invoke(pressed, m_Click);
    }

    private bool FindTarget(ComponentRegistry registry, Vector2 pointer, int screenWidth, int screenHeight, out Button? button)
    {
        button = null;
        if (screenWidth <= 0 || screenHeight <= 0) return false;
        CanvasOrder.Collect(registry, CanvasMode.ScreenSpace, m_Canvases);
        for (var c = m_Canvases.Count - 1; c >= 0; c--)
        {
            m_Layout.ResolveForScreen(m_Canvases[c], screenWidth, screenHeight);
            var entries = m_Layout.Entries;
            for (var i = entries.Length - 1; i >= 0; i--)
            {
                ref readonly var entry = ref entries[i];
                if (!entry.BlocksPointer || !entry.PointerRect.Contains(pointer) || !CatchesPointer(entry.Node)) continue;
                button = entry.Button;
                return true;
            }
        }
        return false;
    }

    // An image catches the pointer by its RaycastTarget; a button without any image, by its rectangle.
    private static bool CatchesPointer(SceneObject node)
    {
        var hasImage = false;
        var hasButton = false;
        var components = node.Components;
        for (var i = 0; i < components.Count; i++)
        {
            switch (components[i])
            {
                case Image image:
                    hasImage = true;
                    if (image is { IsActiveAndEnabled: true, RaycastTarget: true }) return true;
                    break;
                case Button { IsActiveAndEnabled: true }:
                    hasButton = true;
                    break;
            }
        }
        return hasButton && !hasImage;
    }
}
