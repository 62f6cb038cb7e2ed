using System.Numerics;
using Driftwood.Engine.Input;

namespace Driftwood.Engine.Tests.Input;

public class InputStateAxisTests
{
    private const float FRAME = 1f / 60f;
    private const float TOLERANCE = 0.0001f;

    private readonly InputState m_Input = new();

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
    public void AxisFollowsKeysWithSensitivityGravityAndSnap(string axis, string steps, float expected)
    {
        Run(steps);

        Assert.Equal(expected, m_Input.GetAxis(axis), TOLERANCE);
    }

    [Fact]
    public void HoldingAKeyKeepsTheAxisRisingUntilItReachesOne()
    {
        Run("D:10");
        var afterTen = m_Input.GetAxis("Horizontal");
        Run("D:1");

        Assert.True(m_Input.GetAxis("Horizontal") > afterTen);
    }

    [Theory]
    [InlineData("D:1", 1f)]
    [InlineData("D:10 -:1", 0f)]
    [InlineData("A:3", -1f)]
    [InlineData("A+D:3", 0f)]
    [InlineData("D:10 A:1", -1f)]
    public void RawAxisIsTheHeldDirectionWithoutSmoothing(string steps, float expected)
    {
        Run(steps);

        Assert.Equal(expected, m_Input.GetAxisRaw("Horizontal"));
    }

    [Fact]
    public void ValuesWithinTheDeadValueReadAsZero()
    {
        m_Input.SetKey(Key.D, true);
        m_Input.BeginFrame(0.0003f);

        Assert.Equal(0f, m_Input.GetAxis("Horizontal"));
    }

    [Theory]
    [InlineData(0.5f, -0.8f, 0.5f, -0.8f)]
    [InlineData(-0.16f, 0f, -0.16f, 0f)]
    [InlineData(0f, 1f, 0f, 1f)]
    [InlineData(2f, -3f, 1f, -1f)]
    public void StickOutsideTheDeadZoneGivesItsAnalogueValueAtOnce(float x, float y, float horizontal, float vertical)
    {
        m_Input.SetGamepadStick(new Vector2(x, y));
        m_Input.BeginFrame(FRAME);

        Assert.Equal(horizontal, m_Input.GetAxis("Horizontal"), TOLERANCE);
        Assert.Equal(vertical, m_Input.GetAxis("Vertical"), TOLERANCE);
    }

    [Theory]
    [InlineData(0.1f, 0.1f)]
    [InlineData(0.15f, 0f)]
    [InlineData(0f, -0.14f)]
    public void StickInsideTheDeadZoneLeavesTheKeysInCharge(float x, float y)
    {
        m_Input.SetGamepadStick(new Vector2(x, y));
        Run("D:10");

        Assert.Equal(0.5f, m_Input.GetAxis("Horizontal"), TOLERANCE);
        Assert.Equal(0f, m_Input.GetAxis("Vertical"));
    }

    [Fact]
    public void StickOverridesHeldKeysAndHandsBackTheSmoothedValueWhenCentred()
    {
        Run("D:10");
        m_Input.SetGamepadStick(new Vector2(-0.6f, 0f));
        Run("D:1");
        Assert.Equal(-0.6f, m_Input.GetAxis("Horizontal"), TOLERANCE);

        m_Input.SetGamepadStick(Vector2.Zero);
        Run("D:1");
        Assert.Equal(0.6f, m_Input.GetAxis("Horizontal"), TOLERANCE);
    }

    [Theory]
    [InlineData(0.9f, 0.1f, 1f, 0f)]
    [InlineData(-0.5f, -0.5f, -1f, -1f)]
    [InlineData(0.1f, 0.1f, 0f, 0f)]
    public void RawAxisFromTheStickIgnoresAMinorDirectionInsideTheDeadZone(float x, float y, float horizontal, float vertical)
    {
        m_Input.SetGamepadStick(new Vector2(x, y));
        m_Input.BeginFrame(FRAME);

        Assert.Equal(horizontal, m_Input.GetAxisRaw("Horizontal"));
        Assert.Equal(vertical, m_Input.GetAxisRaw("Vertical"));
    }

    [Theory]
    [InlineData("horizontal")]
    [InlineData("Mouse X")]
    [InlineData("")]
    public void UnknownAxisNamesAreRejectedByName(string name)
    {
        var raw = Assert.Throws<ArgumentException>(() => m_Input.GetAxisRaw(name));
        var smoothed = Assert.Throws<ArgumentException>(() => m_Input.GetAxis(name));

        Assert.Contains($"\"{name}\"", raw.Message);
        Assert.Contains($"\"{name}\"", smoothed.Message);
    }

    private void Run(string steps)
    {
        foreach (var step in steps.Split(' '))
        {
            var (keys, frames) = ParseStep(step);
            foreach (var key in Enum.GetValues<Key>()) m_Input.SetKey(key, keys.Contains(key));
            for (var i = 0; i < frames; i++) m_Input.BeginFrame(FRAME);
        }
    }

    private static (HashSet<Key> Keys, int Frames) ParseStep(string step)
    {
        var parts = step.Split(':');
        var keys = parts[0] == "-" ? [] : parts[0].Split('+').Select(Enum.Parse<Key>).ToHashSet();
        return (keys, int.Parse(parts[1]));
    }
}
