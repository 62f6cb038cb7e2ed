using Driftwood.Engine.Core;

namespace Driftwood.Game.Ads;

/// <summary>
/// The haptics layer: each feedback is announced, the camera shows it as a short shake and a
/// connected gamepad vibrates. The global switch silences all three kinds, shake and vibration.
/// </summary>
public static class Haptics
{
    public static event Action<HapticKind>? OnFeedback;

    static Haptics() => StaticState.Register(static () =>
    {
        OnFeedback = null;
        IsEnabled = true;
    });

    public static bool IsEnabled { get; set; } = true;

    public static void Light() => Play(HapticKind.Light);

    public static void Medium() => Play(HapticKind.Medium);

    public static void Failure() => Play(HapticKind.Failure);

    private static void Play(HapticKind kind)
    {
        if (IsEnabled) OnFeedback?.Invoke(kind);
    }
}
