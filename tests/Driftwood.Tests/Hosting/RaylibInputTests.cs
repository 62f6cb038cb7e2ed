using Driftwood.Engine.Input;
using Driftwood.Hosting;
using Raylib_cs;

namespace Driftwood.Tests.Hosting;

public sealed class RaylibInputTests
{
    [Fact]
    public void EveryKeyOfTheGameHasItsOwnKeyboardKey()
    {
        var deviceKeys = Enum.GetValues<Key>().Select(RaylibInput.DeviceKeyFor).ToList();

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
}
