namespace Driftwood.Engine.Animation;

/// <summary>What a clip player does when a clip's time passes its end.</summary>
public enum WrapMode
{
    /// <summary>Shows the last pose and stops.</summary>
    Once,

    Loop,

    /// <summary>Plays forwards, then backwards, and so on.</summary>
    PingPong,

    /// <summary>Holds the last pose and keeps playing.</summary>
    ClampForever,
}
