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
    private const int Gamepad = 0;

    private static readonly Key[] Keys = Enum.GetValues<Key>();
    private static readonly KeyboardKey[] DeviceKeys = Array.ConvertAll(Keys, DeviceKeyFor);

    private readonly bool[] held = new bool[Keys.Length];
    private Vector2 pointerPosition = new(float.NaN);
    private bool pointerHeld;
    private bool gamepadConnected;

    internal static KeyboardKey DeviceKeyFor(Key key) =>
        key is >= Key.Digit0 and <= Key.Digit9
            ? KeyboardKey.Zero + (key - Key.Digit0)
            : Enum.Parse<KeyboardKey>(key.ToString());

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
        for (var i = 0; i < Keys.Length; i++)
        {
            bool down = Raylib.IsKeyDown(DeviceKeys[i]);
            if (down == held[i]) continue;
            held[i] = down;
            input.SetKey(Keys[i], down);
        }
    }

    private void FeedPointer(InputState input)
    {
        var position = Raylib.GetMousePosition();
        bool down = Raylib.IsMouseButtonDown(MouseButton.Left);
        if (down != pointerHeld) input.SetPointer(position, down);
        else if (position != pointerPosition) input.MovePointer(position);
        pointerHeld = down;
        pointerPosition = position;
    }

    // The stick's y grows downward on the device; the engine wants up (forward) positive.
    private void FeedGamepad(InputState input)
    {
        bool connected = Raylib.IsGamepadAvailable(Gamepad);
        if (connected)
        {
            var x = Raylib.GetGamepadAxisMovement(Gamepad, GamepadAxis.LeftX);
            var y = Raylib.GetGamepadAxisMovement(Gamepad, GamepadAxis.LeftY);
            input.SetGamepadStick(new Vector2(x, -y));
        }
        else if (gamepadConnected)
        {
            input.SetGamepadStick(Vector2.Zero);
        }
        gamepadConnected = connected;
    }
}
