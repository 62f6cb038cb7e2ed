using System.Numerics;

namespace Driftwood.Engine.Input;

/// <summary>
/// One timed event of an <see cref="InputScript"/>. <see cref="Key"/> matters for key events,
/// <see cref="Position"/> (window pixels, y down) for pointer events.
/// </summary>
public readonly record struct ScriptedInputEvent(double Time, InputEventKind Kind, Key Key, Vector2 Position);
