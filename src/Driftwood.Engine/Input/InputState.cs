using System.Numerics;

namespace Driftwood.Engine.Input;

/// <summary>
/// The input the game reads each frame. The host or an <see cref="InputScript"/> feeds events as
/// they arrive; <see cref="BeginFrame"/> then latches them, so every read within a frame agrees.
/// </summary>
public sealed class InputState
{
    public const float GamepadDeadZone = 0.15f;

    private const int KeyCount = (int)Key.F12 + 1;
    private const string HorizontalAxis = "Horizontal";
    private const string VerticalAxis = "Vertical";

    private readonly ButtonState[] keys = new ButtonState[KeyCount];
    private readonly KeyAxis horizontal = new(Key.D, Key.Right, Key.A, Key.Left);
    private readonly KeyAxis vertical = new(Key.W, Key.Up, Key.S, Key.Down);
    private ButtonState pointer;
    private Vector2 livePointerPosition;
    private Vector2 liveStick;
    private Vector2 stick;
    private bool stickActive;

    public Vector2 PointerPosition { get; private set; }
    public bool PointerHeld => pointer.Held;
    public bool PointerWentDown => pointer.WentDown;
    public bool PointerWentUp => pointer.WentUp;

    /// <summary>The pointer is over an interface widget that catches it; set by the interface step each frame.</summary>
    public bool PointerOverInterface { get; internal set; }

    /// <summary>From the frame of a press that began on a widget through the frame of its release.</summary>
    public bool PointerCaptured { get; internal set; }

    public int ScreenWidth { get; private set; }
    public int ScreenHeight { get; private set; }

    public void SetKey(Key key, bool down) => keys[IndexOf(key)].Set(down);

    /// <summary>Moves the pointer to <paramref name="position"/> (window pixels, y down) and sets its button.</summary>
    public void SetPointer(Vector2 position, bool down)
    {
        livePointerPosition = position;
        pointer.Set(down);
    }

    public void MovePointer(Vector2 position) => livePointerPosition = position;

    /// <summary>The left stick: x right, y up (forward); each component is clamped to -1..1.</summary>
    public void SetGamepadStick(Vector2 stickPosition) =>
        liveStick = Vector2.Clamp(stickPosition, -Vector2.One, Vector2.One);

    public void SetScreenSize(int width, int height)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(width);
        ArgumentOutOfRangeException.ThrowIfNegative(height);
        ScreenWidth = width;
        ScreenHeight = height;
    }

    /// <summary>Latches the events fed since the last call and advances the axes; once per frame.</summary>
    public void BeginFrame(float unscaledDeltaTime)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(unscaledDeltaTime);
        for (var i = 0; i < keys.Length; i++) keys[i].Latch();
        pointer.Latch();
        PointerPosition = livePointerPosition;
        stick = liveStick;
        stickActive = stick.Length() > GamepadDeadZone;
        horizontal.Advance(this, unscaledDeltaTime);
        vertical.Advance(this, unscaledDeltaTime);
    }

    public bool GetKey(Key key) => keys[IndexOf(key)].Held;
    public bool GetKeyDown(Key key) => keys[IndexOf(key)].WentDown;
    public bool GetKeyUp(Key key) => keys[IndexOf(key)].WentUp;

    /// <summary>"Horizontal" or "Vertical", smoothed from the keys, or the stick's analogue value while it is out of its dead zone.</summary>
    public float GetAxis(string name)
    {
        var isHorizontal = IsHorizontal(name);
        if (stickActive) return isHorizontal ? stick.X : stick.Y;
        return (isHorizontal ? horizontal : vertical).Value;
    }

    /// <summary>Like <see cref="GetAxis"/> without smoothing: -1, 0 or 1.</summary>
    public float GetAxisRaw(string name)
    {
        var isHorizontal = IsHorizontal(name);
        if (stickActive) return StickDirection(isHorizontal ? stick.X : stick.Y);
        return (isHorizontal ? horizontal : vertical).Raw;
    }

    // A stick held at a slight diagonal should not report the minor direction as a full press.
    private static float StickDirection(float component) =>
        MathF.Abs(component) > GamepadDeadZone ? MathF.Sign(component) : 0f;

    private static bool IsHorizontal(string name) => name switch
    {
        HorizontalAxis => true,
        VerticalAxis => false,
        _ => throw new ArgumentException($"unknown axis \"{name}\"; use \"{HorizontalAxis}\" or \"{VerticalAxis}\"", nameof(name)),
    };

    private static int IndexOf(Key key) =>
        (uint)key < KeyCount ? (int)key : throw new ArgumentOutOfRangeException(nameof(key), key, "not a key of the game");
}
