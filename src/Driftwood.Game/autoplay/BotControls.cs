using System.Numerics;
using Driftwood.Engine.Input;
using Driftwood.Engine.UI;

namespace Driftwood.Game.Autoplay;

/// <summary>
/// The bot's hands: the stick of a gamepad for walking, and the pointer for pressing buttons, as
/// a click: down at the button's centre one frame, up there the next.
/// </summary>
public sealed class BotControls
{
    private readonly InputState m_Input;
    private Vector2 m_ClickAt;
    private bool m_Clicking;

    public BotControls(InputState input) => m_Input = input;

    /// <summary>The stick as last set: x right, y up the screen.</summary>
    public Vector2 Stick { get; private set; }

    public void Steer(Vector2 stick)
    {
        Stick = stick;
        m_Input.SetGamepadStick(stick);
    }

    public void Stop() => Steer(Vector2.Zero);

    public void Click(UIRectangle rect)
    {
        Stop();
        m_ClickAt = rect.Center;
        m_Input.SetPointer(m_ClickAt, true);
        m_Clicking = true;
    }

    /// <summary>Lets go of a click pressed the frame before; false when none was held.</summary>
    public bool FinishClick()
    {
        if (!m_Clicking) return false;
        m_Input.SetPointer(m_ClickAt, false);
        m_Clicking = false;
        return true;
    }
}
