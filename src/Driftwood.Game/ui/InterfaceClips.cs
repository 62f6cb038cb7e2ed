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
    public const string BLACK_TO_CLEAR_NAME = "BlackToClear";
    public const float BLACK_TO_CLEAR_LENGTH = 0.6f;

    public const string SHOW_BLACK_SCREEN_NAME = "ShowBlackScreen";
    public const float SHOW_BLACK_SCREEN_FADE_IN = 0.35f;
    public const float SHOW_BLACK_SCREEN_HOLD = 0.6f;
    public const float SHOW_BLACK_SCREEN_FADE_OUT = 0.6f;

    /// <summary>When "ShowBlackScreen" first covers the screen completely.</summary>
    public const float SHOW_BLACK_SCREEN_OPAQUE_AT = SHOW_BLACK_SCREEN_FADE_IN;

    /// <summary>When it starts to clear again.</summary>
    public const float SHOW_BLACK_SCREEN_CLEARING_AT = SHOW_BLACK_SCREEN_OPAQUE_AT + SHOW_BLACK_SCREEN_HOLD;

    public const float SHOW_BLACK_SCREEN_LENGTH = SHOW_BLACK_SCREEN_CLEARING_AT + SHOW_BLACK_SCREEN_FADE_OUT;

    public const string LOW_STAT_BLINK_NAME = "LowStatBlink";
    public const float LOW_STAT_BLINK_FREQUENCY = 1.5f;
    public const float LOW_STAT_BLINK_PERIOD = 1f / LOW_STAT_BLINK_FREQUENCY;

    public const string GAIN_FLASH_NAME = "GainFlash";
    public const float GAIN_FLASH_LENGTH = 0.3f;
    public const float GAIN_FLASH_PEAK_AT = 0.1f;
    public const float GAIN_FLASH_PEAK_SCALE = 1.15f;

    /// <summary>How far towards white the colour goes at the flash's peak.</summary>
    public const float GAIN_FLASH_BRIGHTENING = 0.5f;

    /// <summary>The black screen's default clip: its opacity group from 1 to 0.</summary>
    public static AnimationClip BlackToClear() =>
        new AnimationClip(BLACK_TO_CLEAR_NAME).Animate(AnimatedProperties.Opacity, keys => keys
            .Key(0f, 1f)
            .Key(BLACK_TO_CLEAR_LENGTH, 0f, Interpolation.SmoothStep));

    /// <summary>Covers the screen, holds it black, then clears it by itself: nobody has to fade it back.</summary>
    public static AnimationClip ShowBlackScreen() =>
        new AnimationClip(SHOW_BLACK_SCREEN_NAME).Animate(AnimatedProperties.Opacity, keys => keys
            .Key(0f, 0f)
            .Key(SHOW_BLACK_SCREEN_OPAQUE_AT, 1f, Interpolation.SmoothStep)
            .Key(SHOW_BLACK_SCREEN_CLEARING_AT, 1f)
            .Key(SHOW_BLACK_SCREEN_LENGTH, 0f, Interpolation.SmoothStep));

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
        new AnimationClip(LOW_STAT_BLINK_NAME, WrapMode.Loop).Animate(colour, keys => keys
            .Key(0f, normal)
            .Key(LOW_STAT_BLINK_PERIOD / 2f, alert, Interpolation.SmoothStep)
            .Key(LOW_STAT_BLINK_PERIOD, normal, Interpolation.SmoothStep), path);

    /// <summary>A short pop of the player's object (scale 1, up, back to 1) while a colour brightens and settles back to <paramref name="normal"/>.</summary>
    public static AnimationClip GainFlash(AnimatedProperty<Color> colour, Color normal, string path = "")
    {
        var bright = Color.Lerp(normal, Color.White.WithAlpha(normal.A), GAIN_FLASH_BRIGHTENING);
        return new AnimationClip(GAIN_FLASH_NAME)
            .Animate(AnimatedProperties.LocalScale, keys => keys
                .Key(0f, Vector3.One)
                .Key(GAIN_FLASH_PEAK_AT, new Vector3(GAIN_FLASH_PEAK_SCALE), Interpolation.SmoothStep)
                .Key(GAIN_FLASH_LENGTH, Vector3.One, Interpolation.SmoothStep))
            .Animate(colour, keys => keys
                .Key(0f, normal)
                .Key(GAIN_FLASH_PEAK_AT, bright, Interpolation.SmoothStep)
                .Key(GAIN_FLASH_LENGTH, normal, Interpolation.SmoothStep), path);
    }
}
