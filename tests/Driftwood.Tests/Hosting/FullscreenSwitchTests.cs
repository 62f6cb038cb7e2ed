using Driftwood.Engine.Input;
using Driftwood.Hosting;

namespace Driftwood.Tests.Hosting;

public sealed class FullscreenSwitchTests
{
    [Theory]
    [InlineData(true, Key.F11)]
    [InlineData(true, Key.LeftAlt, Key.Enter)]
    [InlineData(true, Key.RightAlt, Key.Enter)]
    [InlineData(false, Key.Enter)]
    [InlineData(false, Key.LeftAlt)]
    [InlineData(false, Key.Enter, Key.LeftAlt)]
    [InlineData(false, Key.F12)]
    public void F11OrAltWithEnterPressedTogglesFullscreen(bool toggles, params Key[] pressedInOrder)
    {
        var input = new InputState();
        foreach (var key in pressedInOrder)
        {
            input.SetKey(key, true);
            input.BeginFrame(0f);
        }

        Assert.Equal(toggles, FullscreenSwitch.IsToggle(input));
    }
}
