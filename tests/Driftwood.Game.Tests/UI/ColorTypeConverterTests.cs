using Driftwood.Engine.Rendering;
using Driftwood.Game.UI;

namespace Driftwood.Game.Tests.UI;

[Collection(NoGameStateCollection.NAME)]
public sealed class ColorTypeConverterTests
{
    [Theory]
    [InlineData(0f, 0)]
    [InlineData(0.5f, 127)]
    [InlineData(0.999f, 254)]
    [InlineData(1f, 255)]
    [InlineData(1.5f, 255)]
    [InlineData(-0.2f, 0)]
    public void AChannelIsClampedAndTruncatedToAByte(float channel, int expected) =>
        Assert.Equal(expected, ColorTypeConverter.ToByte(channel));

    [Theory]
    [InlineData(1f, 0f, 0f, 1f, "#FF0000")]
    [InlineData(0.5f, 0f, 0f, 1f, "#7F0000")]
    [InlineData(0.1f, 0.6f, 1f, 0f, "#1999FF")]
    public void TheHexFormHasUpperCaseDigitsAndNoAlpha(float r, float g, float b, float a, string expected) =>
        Assert.Equal(expected, ColorTypeConverter.ToRGBHex(new Color(r, g, b, a)));

    [Theory]
    [InlineData(false, "<color=#00FF00>12</color>")]
    [InlineData(true, "<color=#00FF00><b>12</b></color>")]
    public void ColorizeWrapsTheTextInItsTags(bool bold, string expected) =>
        Assert.Equal(expected, ColorTypeConverter.Colorize("12", new Color(0f, 1f, 0f), bold));
}
