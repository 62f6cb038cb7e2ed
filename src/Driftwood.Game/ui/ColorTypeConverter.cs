using System.Globalization;
using Driftwood.Engine.Rendering;

namespace Driftwood.Game.UI;

// Coloured rich text for the text fields' <color> and <b> tags.
public static class ColorTypeConverter
{
    private const float BYTE_MAX = 255f;

    public static string Colorize(string text, Color color, bool bold)
    {
        var styled = bold ? "<b>" + text + "</b>" : text;
        return "<color=" + ToRGBHex(color) + ">" + styled + "</color>";
    }

    // alpha is left out
    public static string ToRGBHex(Color c) =>
        string.Format(CultureInfo.InvariantCulture, "#{0:X2}{1:X2}{2:X2}", ToByte(c.R), ToByte(c.G), ToByte(c.B));

    // truncated, not rounded: 0.5 gives 127
    internal static byte ToByte(float f) => (byte)(Math.Clamp(f, 0f, 1f) * BYTE_MAX);
}
