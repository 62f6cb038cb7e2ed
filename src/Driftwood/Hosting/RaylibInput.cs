using System.Numerics;
using Driftwood.Engine.Input;
using Driftwood.Engine.Platform;
using Raylib_cs;

namespace Driftwood.Hosting;

// Feeds the engine's input from the window. Only changes are passed on, so that a replayed input
// script and the real devices act together: a key the script holds stays held until a real key
// goes up. The mouse is the touch screen: its position and left button are the pointer.
public sealed class RaylibInput
{
    private const int GAMEPAD = 0;

    private static readonly Key[] s_Keys = Array.FindAll(Enum.GetValues<Key>(), key => !IsGamepadButton(key));
    private static readonly KeyboardKey[] s_DeviceKeys = Array.ConvertAll(s_Keys, DeviceKeyFor);
    private static readonly Key[] s_GamepadKeys = Array.FindAll(Enum.GetValues<Key>(), IsGamepadButton);
    private static readonly GamepadButton[] s_GamepadButtons = Array.ConvertAll(s_GamepadKeys, GamepadButtonFor);

    private readonly bool[] m_Held = new bool[s_Keys.Length];
    private readonly bool[] m_GamepadHeld = new bool[s_GamepadKeys.Length];
    private Vector2 m_PointerPosition = new(float.NaN);
    private bool m_PointerHeld;
    private bool m_GamepadConnected;

    internal static KeyboardKey DeviceKeyFor(Key key) =>
        key is >= Key.Digit0 and <= Key.Digit9
            ? KeyboardKey.Zero + (key - Key.Digit0)
            : Enum.Parse<KeyboardKey>(key.ToString());

    internal static bool IsGamepadButton(Key key) => key >= Key.GamepadA;

    internal static GamepadButton GamepadButtonFor(Key key) => key switch
    {
        Key.GamepadA => GamepadButton.RightFaceDown,
        Key.GamepadB => GamepadButton.RightFaceRight,
        Key.GamepadX => GamepadButton.RightFaceLeft,
        Key.GamepadY => GamepadButton.RightFaceUp,
        Key.GamepadStart => GamepadButton.MiddleRight,
        _ => throw new ArgumentOutOfRangeException(nameof(key), key, "not a gamepad button"),
    };

    public void Feed(InputState input, DeviceInfo device)
    {
        FeedScreenSize(input, device);
        FeedKeys(input);
        FeedPointer(input);
        FeedGamepad(input);
    }

    private static void FeedScreenSize(InputState input, DeviceInfo device)
    {
        var width = Raylib.GetScreenWidth();
        var height = Raylib.GetScreenHeight();
        input.SetScreenSize(width, height);
        device.ScreenWidth = width;
        device.ScreenHeight = height;
    }

    private void FeedKeys(InputState input)
    {
        for (var i = 0; i < s_Keys.Length; i++)
        {
            bool down = Raylib.IsKeyDown(s_DeviceKeys[i]);
            if (down == m_Held[i]) continue;
            m_Held[i] = down;
            input.SetKey(s_Keys[i], down);
        }
    }

    private void FeedPointer(InputState input)
    {
        var position = Raylib.GetMousePosition();
        bool down = Raylib.IsMouseButtonDown(MouseButton.Left);
        if (down != m_PointerHeld) input.SetPointer(position, down);
        else if (position != m_PointerPosition) input.MovePointer(position);
        m_PointerHeld = down;
        m_PointerPosition = position;
    }

    // The stick's y grows downward on the device; the engine wants up (forward) positive.
    private void FeedGamepad(InputState input)
    {
        bool connected = Raylib.IsGamepadAvailable(GAMEPAD);
        if (connected)
        {
            var x = Raylib.GetGamepadAxisMovement(GAMEPAD, GamepadAxis.LeftX);
            var y = Raylib.GetGamepadAxisMovement(GAMEPAD, GamepadAxis.LeftY);
            input.SetGamepadStick(new Vector2(x, -y));
        }
        else if (m_GamepadConnected)
        {
            input.SetGamepadStick(Vector2.Zero);
        }
        for (var i = 0; i < s_GamepadKeys.Length; i++)
        {
            bool down = connected && Raylib.IsGamepadButtonDown(GAMEPAD, s_GamepadButtons[i]);
            if (down == m_GamepadHeld[i]) continue;
            m_GamepadHeld[i] = down;
            input.SetKey(s_GamepadKeys[i], down);
        }
        m_GamepadConnected = connected;
    }
}
