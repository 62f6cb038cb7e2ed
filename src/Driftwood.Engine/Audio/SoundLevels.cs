namespace Driftwood.Engine.Audio;

internal static class SoundLevels
{
    public static float ClampVolume(float volume) => float.IsFinite(volume)
        ? Math.Clamp(volume, 0f, 1f)
        : throw new ArgumentOutOfRangeException(nameof(volume), volume, "A volume is a finite number.");
}
