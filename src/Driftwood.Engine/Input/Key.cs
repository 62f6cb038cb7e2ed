namespace Driftwood.Engine.Input;

/// <summary>
/// The keys the game and input scripts use; the host maps its device keys onto these. The
/// gamepad's buttons are keys too, so a binding reads a key and a pad button the same way.
/// </summary>
public enum Key
{
    A, B, C, D, E, F, G, H, I, J, K, L, M, N, O, P, Q, R, S, T, U, V, W, X, Y, Z,
    Digit0, Digit1, Digit2, Digit3, Digit4, Digit5, Digit6, Digit7, Digit8, Digit9,
    Space, Enter, Escape, Tab, Backspace,
    Up, Down, Left, Right,
    LeftShift, RightShift, LeftControl,
    F1, F2, F3, F4, F5, F6, F7, F8, F9, F10, F11, F12,
    LeftAlt, RightAlt,

    /// <summary>The bottom face button.</summary>
    GamepadA,

    /// <summary>The right face button.</summary>
    GamepadB,

    /// <summary>The left face button.</summary>
    GamepadX,

    /// <summary>The top face button.</summary>
    GamepadY,

    GamepadStart,
}
