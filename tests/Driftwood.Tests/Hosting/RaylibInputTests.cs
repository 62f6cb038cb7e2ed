using Driftwood.Engine.Input;
using Driftwood.Hosting;
using Raylib_cs;

namespace Driftwood.Tests.Hosting;

public sealed class RaylibInputTests
{
    [Fact]
    public void EveryKeyOfTheGameHasItsOwnKeyboardKey()
    {
        var deviceKeys = Enum.GetValues<Key>().Where(key => !RaylibInput.IsGamepadButton(key)).Select(RaylibInput.DeviceKeyFor).ToList();

        Assert.All(deviceKeys, deviceKey => Assert.True(Enum.IsDefined(deviceKey), $"{deviceKey} is no raylib key"));
        Assert.Equal(deviceKeys.Count, deviceKeys.Distinct().Count());
    }

    [Theory]
    [InlineData(Key.Digit0, KeyboardKey.Zero)]
    [InlineData(Key.Digit9, KeyboardKey.Nine)]
    [InlineData(Key.A, KeyboardKey.A)]
    [InlineData(Key.Escape, KeyboardKey.Escape)]
    [InlineData(Key.LeftControl, KeyboardKey.LeftControl)]
    [InlineData(Key.F12, KeyboardKey.F12)]
    public void KeysMapByNameAndDigitsByNumber(Key key, KeyboardKey deviceKey)
    {
        Assert.Equal(deviceKey, RaylibInput.DeviceKeyFor(key));
    }

    [Fact]
    public void EveryGamepadButtonOfTheGameHasItsOwnPadButton()
    {
        var buttons = Enum.GetValues<Key>().Where(RaylibInput.IsGamepadButton).Select(RaylibInput.GamepadButtonFor).ToList();

        Assert.Equal(5, buttons.Count);
        Assert.Equal(buttons.Count, buttons.Distinct().Count());
        Assert.Equal(GamepadButton.RightFaceDown, RaylibInput.GamepadButtonFor(Key.GamepadA));
        Assert.Equal(GamepadButton.MiddleRight, RaylibInput.GamepadButtonFor(Key.GamepadStart));
    }
}
