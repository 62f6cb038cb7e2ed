using Driftwood.Engine.Core;

namespace Driftwood.Game.Ads;

/// <summary>
/// The haptics layer: a desktop has no vibration motor, so each feedback is announced and the
/// camera shows it as a short shake. The global switch silences all three kinds.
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
