using System.Numerics;
using Driftwood.Engine.Animation;
using Driftwood.Engine.Rendering;

namespace Driftwood.Game.UI;

/// <summary>
/// The interface's stock clips: the black screen's pair, the low-stat blink and the gain flash.
/// Each call builds a fresh clip.
/// </summary>
public static class InterfaceClips
{
    public const string BlackToClearName = "BlackToClear";
    public const float BlackToClearLength = 0.6f;

    public const string ShowBlackScreenName = "ShowBlackScreen";
    public const float ShowBlackScreenFadeIn = 0.35f;
    public const float ShowBlackScreenHold = 0.6f;
    public const float ShowBlackScreenFadeOut = 0.6f;

    /// <summary>When "ShowBlackScreen" first covers the screen completely.</summary>
    public const float ShowBlackScreenOpaqueAt = ShowBlackScreenFadeIn;

    /// <summary>When it starts to clear again.</summary>
    public const float ShowBlackScreenClearingAt = ShowBlackScreenOpaqueAt + ShowBlackScreenHold;

    public const float ShowBlackScreenLength = ShowBlackScreenClearingAt + ShowBlackScreenFadeOut;

    public const string LowStatBlinkName = "LowStatBlink";
    public const float LowStatBlinkFrequency = 1.5f;
    public const float LowStatBlinkPeriod = 1f / LowStatBlinkFrequency;

    public const string GainFlashName = "GainFlash";
    public const float GainFlashLength = 0.3f;
    public const float GainFlashPeakAt = 0.1f;
    public const float GainFlashPeakScale = 1.15f;

    /// <summary>How far towards white the colour goes at the flash's peak.</summary>
    public const float GainFlashBrightening = 0.5f;

    /// <summary>The black screen's default clip: its opacity group from 1 to 0.</summary>
    public static AnimationClip BlackToClear() =>
        new AnimationClip(BlackToClearName).Animate(AnimatedProperties.Opacity, keys => keys
            .Key(0f, 1f)
            .Key(BlackToClearLength, 0f, Interpolation.SmoothStep));

    /// <summary>Covers the screen, holds it black, then clears it by itself: nobody has to fade it back.</summary>
    public static AnimationClip ShowBlackScreen() =>
        new AnimationClip(ShowBlackScreenName).Animate(AnimatedProperties.Opacity, keys => keys
            .Key(0f, 0f)
            .Key(ShowBlackScreenOpaqueAt, 1f, Interpolation.SmoothStep)
            .Key(ShowBlackScreenClearingAt, 1f)
            .Key(ShowBlackScreenLength, 0f, Interpolation.SmoothStep));

    /// <summary>
    /// Gives a black screen's clip player its two clips. They run on unscaled time, so the screen
    /// still fades while the game is frozen (the loading screen stops game time).
    /// </summary>
    public static void SetUpBlackScreen(ClipPlayer player)
    {
        player.Clip = BlackToClear();
        player.AddClip(ShowBlackScreen());
        player.UseUnscaledTime = true;
    }

    /// <summary>A looping pulse of a colour from <paramref name="normal"/> to <paramref name="alert"/> and back; its first frame is the normal look.</summary>
    public static AnimationClip LowStatBlink(AnimatedProperty<Color> colour, Color normal, Color alert, string path = "") =>
        new AnimationClip(LowStatBlinkName, WrapMode.Loop).Animate(colour, keys => keys
            .Key(0f, normal)
            .Key(LowStatBlinkPeriod / 2f, alert, Interpolation.SmoothStep)
            .Key(LowStatBlinkPeriod, normal, Interpolation.SmoothStep), path);

    /// <summary>A short pop of the player's object (scale 1, up, back to 1) while a colour brightens and settles back to <paramref name="normal"/>.</summary>
    public static AnimationClip GainFlash(AnimatedProperty<Color> colour, Color normal, string path = "")
    {
        var bright = Color.Lerp(normal, Color.White.WithAlpha(normal.A), GainFlashBrightening);
        return new AnimationClip(GainFlashName)
            .Animate(AnimatedProperties.LocalScale, keys => keys
                .Key(0f, Vector3.One)
                .Key(GainFlashPeakAt, new Vector3(GainFlashPeakScale), Interpolation.SmoothStep)
                .Key(GainFlashLength, Vector3.One, Interpolation.SmoothStep))
            .Animate(colour, keys => keys
                .Key(0f, normal)
                .Key(GainFlashPeakAt, bright, Interpolation.SmoothStep)
                .Key(GainFlashLength, normal, Interpolation.SmoothStep), path);
    }
}
