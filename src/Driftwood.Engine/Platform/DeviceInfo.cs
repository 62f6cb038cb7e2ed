using System.Globalization;

namespace Driftwood.Engine.Platform;

/// <summary>What the game may ask of the device: its language, its screen and its gamepad's motors.</summary>
public sealed class DeviceInfo
{
    public DeviceInfo(CultureInfo language, int screenWidth, int screenHeight)
    {
        Language = language;
        ScreenWidth = screenWidth;
        ScreenHeight = screenHeight;
    }

    /// <summary>The system language: the process's UI culture unless the command line chose one.</summary>
    public CultureInfo Language { get; set; }

    public int ScreenWidth { get; set; }

    public int ScreenHeight { get; set; }

    /// <summary>Whether the run has no window: nobody watches it, so the game never pauses by itself.</summary>
    public bool IsHeadless { get; init; }

    /// <summary>The gamepad's motors, where the host has a device to drive; none in a headless run.</summary>
    public IGamepadVibration? GamepadVibration { get; set; }

    /// <summary>A language code from the command line ("ja", "pt-BR"); an unknown code falls back to the UI culture.</summary>
    public static CultureInfo ResolveLanguage(string? code)
    {
        if (string.IsNullOrWhiteSpace(code)) return CultureInfo.CurrentUICulture;
        try
        {
            return CultureInfo.GetCultureInfo(code.Replace('_', '-'), predefinedOnly: true);
        }
        catch (CultureNotFoundException)
        {
            return CultureInfo.CurrentUICulture;
        }
    }
}
