using System.Numerics;

namespace Driftwood.Engine.Input;

/// <summary>
/// The input the game reads each frame. The host or an <see cref="InputScript"/> feeds events as
/// they arrive; <see cref="BeginFrame"/> then latches them, so every read within a frame agrees.
/// </summary>
public sealed class InputState
{
    public const float GAMEPAD_DEAD_ZONE = 0.15f;

    private const int KEY_COUNT = (int)Key.GamepadStart + 1;
    private const string HORIZONTAL_AXIS = "Horizontal";
    private const string VERTICAL_AXIS = "Vertical";

    private readonly ButtonState[] m_Keys = new ButtonState[KEY_COUNT];
    private readonly KeyAxis m_Horizontal = new(Key.D, Key.Right, Key.A, Key.Left);
    private readonly KeyAxis m_Vertical = new(Key.W, Key.Up, Key.S, Key.Down);
    private ButtonState m_Pointer;
    private Vector2 m_LivePointerPosition;
    private Vector2 m_LiveStick;
    private Vector2 m_Stick;
    private bool m_StickActive;

    public Vector2 PointerPosition { get; private set; }
    public bool PointerHeld => m_Pointer.Held;
    public bool PointerWentDown => m_Pointer.WentDown;
    public bool PointerWentUp => m_Pointer.WentUp;

    /// <summary>The pointer is over an interface widget that catches it; set by the interface step each frame.</summary>
    public bool PointerOverInterface { get; internal set; }

    /// <summary>From the frame of a press that began on a widget through the frame of its release.</summary>
    public bool PointerCaptured { get; internal set; }

    public int ScreenWidth { get; private set; }
    public int ScreenHeight { get; private set; }

    public void SetKey(Key key, bool down) => m_Keys[IndexOf(key)].Set(down);

    /// <summary>Moves the pointer to <paramref name="position"/> (window pixels, y down) and sets its button.</summary>
    public void SetPointer(Vector2 position, bool down)
    {
        m_LivePointerPosition = position;
        m_Pointer.Set(down);
    }

    public void MovePointer(Vector2 position) => m_LivePointerPosition = position;

    /// <summary>The left stick: x right, y up (forward); each component is clamped to -1..1.</summary>
    public void SetGamepadStick(Vector2 stickPosition) =>
        m_LiveStick = Vector2.Clamp(stickPosition, -Vector2.One, Vector2.One);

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
        for (var i = 0; i < m_Keys.Length; i++) m_Keys[i].Latch();
        m_Pointer.Latch();
        PointerPosition = m_LivePointerPosition;
        m_Stick = m_LiveStick;
        m_StickActive = m_Stick.Length() > GAMEPAD_DEAD_ZONE;
        m_Horizontal.Advance(this, unscaledDeltaTime);
        m_Vertical.Advance(this, unscaledDeltaTime);
    }

    public bool GetKey(Key key) => m_Keys[IndexOf(key)].Held;
    public bool GetKeyDown(Key key) => m_Keys[IndexOf(key)].WentDown;
    public bool GetKeyUp(Key key) => m_Keys[IndexOf(key)].WentUp;

    /// <summary>"Horizontal" or "Vertical", smoothed from the keys, or the stick's analogue value while it is out of its dead zone.</summary>
    public float GetAxis(string name)
    {
        var isHorizontal = IsHorizontal(name);
        if (m_StickActive) return isHorizontal ? m_Stick.X : m_Stick.Y;
        return (isHorizontal ? m_Horizontal : m_Vertical).Value;
    }

    /// <summary>Like <see cref="GetAxis"/> without smoothing: -1, 0 or 1.</summary>
    public float GetAxisRaw(string name)
    {
        var isHorizontal = IsHorizontal(name);
        if (m_StickActive) return StickDirection(isHorizontal ? m_Stick.X : m_Stick.Y);
        return (isHorizontal ? m_Horizontal : m_Vertical).Raw;
    }

    // A stick held at a slight diagonal should not report the minor direction as a full press.
    private static float StickDirection(float component) =>
        MathF.Abs(component) > GAMEPAD_DEAD_ZONE ? MathF.Sign(component) : 0f;

    private static bool IsHorizontal(string name) => name switch
    {
        HORIZONTAL_AXIS => true,
        VERTICAL_AXIS => false,
        _ => throw new ArgumentException($"unknown axis \"{name}\"; use \"{HORIZONTAL_AXIS}\" or \"{VERTICAL_AXIS}\"", nameof(name)),
    };

    private static int IndexOf(Key key) =>
        (uint)key < KEY_COUNT ? (int)key : throw new ArgumentOutOfRangeException(nameof(key), key, "not a key of the game");
}
