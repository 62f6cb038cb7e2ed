using System.Numerics;
using Driftwood.Engine.Input;

namespace Driftwood.Engine.Tests.Input;

public class InputStateAxisTests
{
    private const float Frame = 1f / 60f;
    private const float Tolerance = 0.0001f;

    private readonly InputState input = new();

    // Steps are "keys:frames" separated by spaces; keys joined by '+', '-' for none held.
    [Theory]
    [InlineData("Horizontal", "D:10", 0.5f)]
    [InlineData("Horizontal", "D:20", 1f)]
    [InlineData("Horizontal", "D:40", 1f)]
    [InlineData("Horizontal", "Right:10", 0.5f)]
    [InlineData("Horizontal", "A:10", -0.5f)]
    [InlineData("Horizontal", "Left:10", -0.5f)]
    [InlineData("Horizontal", "D:10 -:5", 0.25f)]
    [InlineData("Horizontal", "D:10 -:30", 0f)]
    [InlineData("Horizontal", "A:10 -:5", -0.25f)]
    [InlineData("Horizontal", "D:10 A:1", -0.05f)]
    [InlineData("Horizontal", "A:10 D:2", 0.1f)]
    [InlineData("Horizontal", "A+D:10", 0f)]
    [InlineData("Horizontal", "D:10 A+D:1", 0.45f)]
    [InlineData("Horizontal", "D+Right:10", 0.5f)]
    [InlineData("Horizontal", "W:10", 0f)]
    [InlineData("Vertical", "W:10", 0.5f)]
    [InlineData("Vertical", "Up:10", 0.5f)]
    [InlineData("Vertical", "S:10", -0.5f)]
    [InlineData("Vertical", "Down:10", -0.5f)]
    [InlineData("Vertical", "W:10 S:1", -0.05f)]
    [InlineData("Vertical", "D:10", 0f)]
    public void Axis_follows_keys_with_sensitivity_gravity_and_snap(string axis, string steps, float expected)
    {
        Run(steps);

        Assert.Equal(expected, input.GetAxis(axis), Tolerance);
    }

    [Fact]
    public void Holding_a_key_keeps_the_axis_rising_until_it_reaches_one()
    {
        Run("D:10");
        var afterTen = input.GetAxis("Horizontal");
        Run("D:1");

        Assert.True(input.GetAxis("Horizontal") > afterTen);
    }

    [Theory]
    [InlineData("D:1", 1f)]
    [InlineData("D:10 -:1", 0f)]
    [InlineData("A:3", -1f)]
    [InlineData("A+D:3", 0f)]
    [InlineData("D:10 A:1", -1f)]
    public void Raw_axis_is_the_held_direction_without_smoothing(string steps, float expected)
    {
        Run(steps);

        Assert.Equal(expected, input.GetAxisRaw("Horizontal"));
    }

    [Fact]
    public void Values_within_the_dead_value_read_as_zero()
    {
        input.SetKey(Key.D, true);
        input.BeginFrame(0.0003f);

        Assert.Equal(0f, input.GetAxis("Horizontal"));
    }

    [Theory]
    [InlineData(0.5f, -0.8f, 0.5f, -0.8f)]
    [InlineData(-0.16f, 0f, -0.16f, 0f)]
    [InlineData(0f, 1f, 0f, 1f)]
    [InlineData(2f, -3f, 1f, -1f)]
    public void Stick_outside_the_dead_zone_gives_its_analogue_value_at_once(float x, float y, float horizontal, float vertical)
    {
        input.SetGamepadStick(new Vector2(x, y));
        input.BeginFrame(Frame);

        Assert.Equal(horizontal, input.GetAxis("Horizontal"), Tolerance);
        Assert.Equal(vertical, input.GetAxis("Vertical"), Tolerance);
    }

    [Theory]
    [InlineData(0.1f, 0.1f)]
    [InlineData(0.15f, 0f)]
    [InlineData(0f, -0.14f)]
    public void Stick_inside_the_dead_zone_leaves_the_keys_in_charge(float x, float y)
    {
        input.SetGamepadStick(new Vector2(x, y));
        Run("D:10");

        Assert.Equal(0.5f, input.GetAxis("Horizontal"), Tolerance);
        Assert.Equal(0f, input.GetAxis("Vertical"));
    }

    [Fact]
    public void Stick_overrides_held_keys_and_hands_back_the_smoothed_value_when_centred()
    {
        Run("D:10");
        input.SetGamepadStick(new Vector2(-0.6f, 0f));
        Run("D:1");
        Assert.Equal(-0.6f, input.GetAxis("Horizontal"), Tolerance);

        input.SetGamepadStick(Vector2.Zero);
        Run("D:1");
        Assert.Equal(0.6f, input.GetAxis("Horizontal"), Tolerance);
    }

    [Theory]
    [InlineData(0.9f, 0.1f, 1f, 0f)]
    [InlineData(-0.5f, -0.5f, -1f, -1f)]
    [InlineData(0.1f, 0.1f, 0f, 0f)]
    public void Raw_axis_from_the_stick_ignores_a_minor_direction_inside_the_dead_zone(float x, float y, float horizontal, float vertical)
    {
        input.SetGamepadStick(new Vector2(x, y));
        input.BeginFrame(Frame);

        Assert.Equal(horizontal, input.GetAxisRaw("Horizontal"));
        Assert.Equal(vertical, input.GetAxisRaw("Vertical"));
    }

    [Theory]
    [InlineData("horizontal")]
    [InlineData("Mouse X")]
    [InlineData("")]
    public void Unknown_axis_names_are_rejected_by_name(string name)
    {
        var raw = Assert.Throws<ArgumentException>(() => input.GetAxisRaw(name));
        var smoothed = Assert.Throws<ArgumentException>(() => input.GetAxis(name));

        Assert.Contains($"\"{name}\"", raw.Message);
        Assert.Contains($"\"{name}\"", smoothed.Message);
    }

    private void Run(string steps)
    {
        foreach (var step in steps.Split(' '))
        {
            var (keys, frames) = ParseStep(step);
            foreach (var key in Enum.GetValues<Key>()) input.SetKey(key, keys.Contains(key));
            for (var i = 0; i < frames; i++) input.BeginFrame(Frame);
        }
    }

    private static (HashSet<Key> Keys, int Frames) ParseStep(string step)
    {
        var parts = step.Split(':');
        var keys = parts[0] == "-" ? [] : parts[0].Split('+').Select(Enum.Parse<Key>).ToHashSet();
        return (keys, int.Parse(parts[1]));
    }
}
