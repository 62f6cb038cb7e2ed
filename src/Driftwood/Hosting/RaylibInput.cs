using System.Numerics;
using Driftwood.Engine.Input;
using Driftwood.Engine.Platform;
using Raylib_cs;

namespace Driftwood.Hosting;

// Feeds the engine's input from the window. Only changes are passed on, so that a replayed input
// script and the real devices act together: a key the script holds stays held until a real key
// goes up. The mouse is the touch screen: its position and left button are the pointer. A press
// and release between two frames still reach the engine as both, in order (see ButtonEdges).
public sealed class RaylibInput
{
    internal const int GAMEPAD = 0;

    private static readonly Key[] s_Keys = Array.FindAll(Enum.GetValues<Key>(), key => !IsGamepadButton(key));
    private static readonly KeyboardKey[] s_DeviceKeys = Array.ConvertAll(s_Keys, DeviceKeyFor);
    private static readonly Key[] s_GamepadKeys = Array.FindAll(Enum.GetValues<Key>(), IsGamepadButton);
    private static readonly GamepadButton[] s_GamepadButtons = Array.ConvertAll(s_GamepadKeys, GamepadButtonFor);

    private static readonly int[] s_KeyIndexByDeviceKey = IndexDeviceKeys();

    private readonly bool[] m_Held = new bool[s_Keys.Length];
    private readonly bool[] m_Pressed = new bool[s_Keys.Length];
    private readonly bool[] m_GamepadHeld = new bool[s_GamepadKeys.Length];
    private Vector2 m_PointerPosition = new(float.NaN);
    private bool m_PointerHeld;
    private bool m_GamepadConnected;
    private bool m_PressesHooked;

    // Once the window is open.
    public void Start() => m_PressesHooked = MouseButtonHook.TryInstall();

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
        Array.Clear(m_Pressed);
        for (var deviceKey = Raylib.GetKeyPressed(); deviceKey != 0; deviceKey = Raylib.GetKeyPressed())
        {
            if ((uint)deviceKey < s_KeyIndexByDeviceKey.Length && s_KeyIndexByDeviceKey[deviceKey] >= 0)
                m_Pressed[s_KeyIndexByDeviceKey[deviceKey]] = true;
        }
        for (var i = 0; i < s_Keys.Length; i++)
            m_Held[i] = FeedKey(input, s_Keys[i], m_Held[i], m_Pressed[i], Raylib.IsKeyDown(s_DeviceKeys[i]));
    }

    private void FeedPointer(InputState input)
    {
        var position = Raylib.GetMousePosition();
        bool pressed = m_PressesHooked && MouseButtonHook.TakeLeftPress();
        bool down = Raylib.IsMouseButtonDown(MouseButton.Left);
        if (!FeedPointerButton(input, position, m_PointerHeld, pressed, down) && position != m_PointerPosition) input.MovePointer(position);
        m_PointerHeld = down;
        m_PointerPosition = position;
    }

    // Passes on a key's changes since the last frame; returns what the engine now holds.
    internal static bool FeedKey(InputState input, Key key, bool held, bool pressed, bool down)
    {
        for (var flips = ButtonEdges.Flips(held, pressed, down); flips > 0; flips--)
        {
            held = !held;
            input.SetKey(key, held);
        }
        return held;
    }

    // Like FeedKey for the pointer's button; true when it changed.
    internal static bool FeedPointerButton(InputState input, Vector2 position, bool held, bool pressed, bool down)
    {
        var flips = ButtonEdges.Flips(held, pressed, down);
        for (var i = 0; i < flips; i++)
        {
            held = !held;
            input.SetPointer(position, held);
        }
        return flips > 0;
    }

    private static int[] IndexDeviceKeys()
    {
        var indices = new int[(int)s_DeviceKeys.Max() + 1];
        Array.Fill(indices, -1);
        for (var i = 0; i < s_DeviceKeys.Length; i++) indices[(int)s_DeviceKeys[i]] = i;
        return indices;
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
        // the pad's buttons are polled by the window system too, so its state is all there is
        for (var i = 0; i < s_GamepadKeys.Length; i++)
        {
            bool down = connected && Raylib.IsGamepadButtonDown(GAMEPAD, s_GamepadButtons[i]);
            m_GamepadHeld[i] = FeedKey(input, s_GamepadKeys[i], m_GamepadHeld[i], pressed: false, down);
        }
        m_GamepadConnected = connected;
    }
}
