namespace Driftwood.Engine.Input;

/// <summary>What a scripted input event does.</summary>
public enum InputEventKind
{
    KeyDown,
    KeyUp,
    PointerDown,
    PointerMove,
    PointerUp,
}
