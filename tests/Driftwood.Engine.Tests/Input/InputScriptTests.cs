using System.Globalization;
using System.Numerics;
using Driftwood.Engine.Input;

namespace Driftwood.Engine.Tests.Input;

public class InputScriptTests
{
    private const float FRAME = 1f / 60f;

    [Fact]
    public void ParsesEveryEventKindSkippingCommentsAndBlankLines()
    {
        const string text = "# walk north, then tap the gather button\r\n"
            + "\n"
            + "0 key-down W\r\n"
            + "   \t\n"
            + "1.5   key-up   w\n"
            + "  # indented comment\n"
            + "1.5 pointer-down 270 800.5\n"
            + "1.75 pointer-move 280 -10\n"
            + "2 pointer-up\n"
            + "2e1 KEY-DOWN esc";

        var script = InputScript.Parse(text);

        Assert.Equal(
            [
                new ScriptedInputEvent(0, InputEventKind.KeyDown, Key.W, default),
                new ScriptedInputEvent(1.5, InputEventKind.KeyUp, Key.W, default),
                new ScriptedInputEvent(1.5, InputEventKind.PointerDown, default, new Vector2(270, 800.5f)),
                new ScriptedInputEvent(1.75, InputEventKind.PointerMove, default, new Vector2(280, -10)),
                new ScriptedInputEvent(2, InputEventKind.PointerUp, default, new Vector2(280, -10)),
                new ScriptedInputEvent(20, InputEventKind.KeyDown, Key.Escape, default),
            ],
            script.Events);
    }

    [Theory]
    [InlineData("W", Key.W)]
    [InlineData("w", Key.W)]
    [InlineData("1", Key.Digit1)]
    [InlineData("5", Key.Digit5)]
    [InlineData("digit5", Key.Digit5)]
    [InlineData("UP", Key.Up)]
    [InlineData("down", Key.Down)]
    [InlineData("Left", Key.Left)]
    [InlineData("RIGHT", Key.Right)]
    [InlineData("SPACE", Key.Space)]
    [InlineData("ENTER", Key.Enter)]
    [InlineData("ESCAPE", Key.Escape)]
    [InlineData("Esc", Key.Escape)]
    [InlineData("SHIFT", Key.LeftShift)]
    [InlineData("RightShift", Key.RightShift)]
    [InlineData("leftcontrol", Key.LeftControl)]
    [InlineData("backspace", Key.Backspace)]
    [InlineData("F12", Key.F12)]
    [InlineData("ALT", Key.LeftAlt)]
    [InlineData("RightAlt", Key.RightAlt)]
    [InlineData("GamepadA", Key.GamepadA)]
    [InlineData("gamepady", Key.GamepadY)]
    [InlineData("GamepadStart", Key.GamepadStart)]
    public void KeyNamesAreCaseInsensitiveWithShortForms(string name, Key expected)
    {
        var script = InputScript.Parse($"0 key-down {name}");

        Assert.Equal(expected, Assert.Single(script.Events).Key);
    }

    [Theory]
    [InlineData("abc key-down W", "line 3: \"abc\" is not a time in seconds")]
    [InlineData("1,5 key-down W", "line 3: \"1,5\" is not a time in seconds")]
    [InlineData("-1 key-down W", "line 3: \"-1\" is not a time in seconds")]
    [InlineData("NaN key-down W", "line 3: \"NaN\" is not a time in seconds")]
    [InlineData("Infinity key-down W", "line 3: \"Infinity\" is not a time in seconds")]
    [InlineData("1", "line 3: missing event after time \"1\"")]
    [InlineData("1 jump", "line 3: unknown event \"jump\"")]
    [InlineData("1 key-press W", "line 3: unknown event \"key-press\"")]
    [InlineData("1 key-down Q1", "line 3: unknown key \"Q1\"")]
    [InlineData("1 key-up 10", "line 3: unknown key \"10\"")]
    [InlineData("1 key-down \u001b[31m\u0007", "line 3: unknown key \"\\x1B[31m\\x07\"")]
    [InlineData("1 key-down", "line 3: key-down needs a key")]
    [InlineData("1 key-down W S", "line 3: unexpected \"S\" after key-down")]
    [InlineData("1 pointer-down", "line 3: pointer-down needs x and y")]
    [InlineData("1 pointer-move 10", "line 3: pointer-move needs x and y")]
    [InlineData("1 pointer-down 10 y", "line 3: \"y\" is not a pixel coordinate")]
    [InlineData("1 pointer-down 10,5 20", "line 3: \"10,5\" is not a pixel coordinate")]
    [InlineData("1 pointer-up 10 20", "line 3: unexpected \"10\" after pointer-up")]
    [InlineData("0.5 key-up W", "line 3: time \"0.5\" is earlier than the line before it (1)")]
    public void MalformedLinesAreReportedWithLineNumberAndText(string badLine, string expected)
    {
        var text = "1 key-down W\n# comment\n" + badLine + "\n2 key-up W";

        var error = Assert.Throws<FormatException>(() => InputScript.Parse(text));

        Assert.Equal(expected, error.Message);
    }

    [Fact]
    public void NumbersAreReadTheSameUnderAnyCulture()
    {
        var previous = CultureInfo.CurrentCulture;
        CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo("de-DE");
        try
        {
            var script = InputScript.Parse("0.5 pointer-down 10.5 20.25");

            Assert.Equal(new ScriptedInputEvent(0.5, InputEventKind.PointerDown, default, new Vector2(10.5f, 20.25f)), Assert.Single(script.Events));
        }
        finally
        {
            CultureInfo.CurrentCulture = previous;
        }
    }

    [Fact]
    public void EmptyScriptIsFinishedAtOnce()
    {
        Assert.True(InputScript.Parse("# nothing to play\n\n").Finished);
    }

    [Fact]
    public void AppliesEventsUpToAndIncludingTheGivenTimeOnceEach()
    {
        var script = InputScript.Parse("0 key-down W\n0.5 key-up W\n1 pointer-down 10 20\n1 pointer-move 30 40\n2 pointer-up");
        var state = new InputState();

        script.ApplyUntil(0.25, state);
        state.BeginFrame(FRAME);
        Assert.True(state.GetKeyDown(Key.W));

        // Nothing already applied comes back: a key the host released stays released.
        state.SetKey(Key.W, false);
        script.ApplyUntil(0.4, state);
        state.BeginFrame(FRAME);
        Assert.False(state.GetKey(Key.W));

        script.ApplyUntil(1, state);
        state.BeginFrame(FRAME);
        Assert.True(state.PointerWentDown);
        Assert.Equal(new Vector2(30, 40), state.PointerPosition);
        Assert.False(script.Finished);

        script.ApplyUntil(60, state);
        state.BeginFrame(FRAME);
        Assert.True(state.PointerWentUp);
        Assert.Equal(new Vector2(30, 40), state.PointerPosition);
        Assert.True(script.Finished);
    }

    [Theory]
    [InlineData("1 key-down E\n1 key-up E", false)]
    [InlineData("1 key-up E\n1 key-down E", true)]
    public void EventsAtTheSameTimeAreAppliedInFileOrder(string text, bool heldAfterwards)
    {
        var script = InputScript.Parse(text);
        var state = new InputState();

        script.ApplyUntil(1, state);
        state.BeginFrame(FRAME);

        Assert.Equal(heldAfterwards, state.GetKey(Key.E));
        Assert.True(state.GetKeyDown(Key.E));
    }
}
