using System.Numerics;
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

    // held: what the game was told last frame; pressed: the device saw a press since then; down: its state now
    [Theory]
    [InlineData(false, false, false, false, false, false)]
    [InlineData(false, false, true, true, true, false)]
    [InlineData(true, false, false, false, false, true)]
    [InlineData(true, false, true, true, false, false)]
    [InlineData(false, true, false, false, true, true)]
    [InlineData(false, true, true, true, true, false)]
    [InlineData(true, true, true, true, true, true)]
    [InlineData(true, true, false, false, true, true)]
    public void EveryPressAndReleaseBetweenTwoFramesReachesTheGame(bool held, bool pressed, bool down, bool nowHeld, bool wentDown, bool wentUp)
    {
        var input = new InputState();
        RaylibInput.FeedKey(input, Key.E, held: false, pressed: false, held);
        RaylibInput.FeedPointerButton(input, Vector2.Zero, held: false, pressed: false, held);
        input.BeginFrame(0f);

        Assert.Equal(down, RaylibInput.FeedKey(input, Key.E, held, pressed, down));
        Assert.Equal(down != held || pressed, RaylibInput.FeedPointerButton(input, Vector2.Zero, held, pressed, down));
        input.BeginFrame(0f);

        Assert.Equal((nowHeld, wentDown, wentUp), (input.GetKey(Key.E), input.GetKeyDown(Key.E), input.GetKeyUp(Key.E)));
        Assert.Equal((nowHeld, wentDown, wentUp), (input.PointerHeld, input.PointerWentDown, input.PointerWentUp));
    }

    [Fact]
    public void TheShippedLibraryNamesTheWindowSystemsButtonHandlerSetter()
    {
        var library = Path.Combine(AppContext.BaseDirectory, "runtimes", "linux-x64", "native", "libraylib.so");
        if (!File.Exists(library)) return;

        var symbols = ElfSymbols.Find(library, ["GetWindowHandle", "glfwGetCurrentContext", "glfwSetMouseButtonCallback"]);

        Assert.Equal(3, symbols.Count);
        Assert.DoesNotContain(0ul, symbols.Values);
    }

    [Fact]
    public void AFileThatIsNoLibraryHasNoSymbols()
    {
        using var folder = new TempDirectory();
        File.WriteAllText(folder.File("not-a-library.so"), "just text, long enough to be read as the sixty-four bytes of a header.");

        Assert.Empty(ElfSymbols.Find(folder.File("not-a-library.so"), ["GetWindowHandle"]));
    }
}
