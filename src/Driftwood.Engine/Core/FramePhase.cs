namespace Driftwood.Engine.Core;

/// <summary>The points of the frame where engine systems (physics, animation) plug in.</summary>
public enum FramePhase
{
    /// <summary>In every fixed step, after the fixed updates.</summary>
    Physics,

    /// <summary>After the wait routines, before the after-updates.</summary>
    Animation,
}
