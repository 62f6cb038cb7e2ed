namespace Driftwood.Engine.Platform;

/// <summary>The vibration motors of the player's gamepad, as the host's device layer drives them.</summary>
public interface IGamepadVibration
{
    /// <summary>Whether a gamepad is connected now.</summary>
    bool IsConnected { get; }

    /// <summary>Runs both motors at the strength (0 to 1) for the given seconds, replacing a vibration still running.</summary>
    void Vibrate(float strength, float seconds);
}
