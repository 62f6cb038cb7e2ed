using Driftwood.Engine.Core;

namespace Driftwood.Game.Ads;

/// <summary>Plays haptic feedback on the gamepad's motors while one is connected, stronger and longer for stronger kinds.</summary>
public sealed class HapticGamepadRumble : Behaviour
{
    protected override void OnEnabled() => Haptics.OnFeedback += Rumble;

    protected override void OnDisabled() => Haptics.OnFeedback -= Rumble;

    public static (float Strength, float Seconds) PatternOf(HapticKind kind) => kind switch
    {
        HapticKind.Light => (0.3f, 0.08f),
        HapticKind.Medium => (0.55f, 0.14f),
        _ => (1f, 0.4f),
    };

    private void Rumble(HapticKind kind)
    {
        if (Runtime.Device.GamepadVibration is not { IsConnected: true } motors) return;
        var (strength, seconds) = PatternOf(kind);
        motors.Vibrate(strength, seconds);
    }
}
