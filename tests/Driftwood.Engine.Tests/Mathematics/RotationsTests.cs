using System.Numerics;
using Driftwood.Engine.Mathematics;

namespace Driftwood.Engine.Tests.Mathematics;

public sealed class RotationsTests
{
    public static TheoryData<float, float, float> EulerAngles => new()
    {
        { 0, 0, 0 },
        { 30, 0, 0 },
        { 0, 45, 0 },
        { 0, 0, 60 },
        { 10, 20, 30 },
        { 330, 200, 350 },
        { 60, 300, 120 },
        { 89, 10, 20 },
        { 89.5f, 40, 30 },
        { 89.9f, 40, 30 },
        { 270.2f, 100, 50 },
        { 271, 170, 5 },
    };

    [Theory]
    [MemberData(nameof(EulerAngles))]
    public void EulerAnglesRoundTripAwayFromStraightUpOrDown(float pitch, float yaw, float roll)
    {
        var angles = Rotations.ToEuler(Rotations.FromEuler(new Vector3(pitch, yaw, roll)));

        Approx.SameAngle(pitch, angles.X);
        Approx.SameAngle(yaw, angles.Y);
        Approx.SameAngle(roll, angles.Z);
    }

    [Theory]
    [InlineData(90, 0, 0)]
    [InlineData(90, 30, 0)]
    [InlineData(90, 30, 40)]
    [InlineData(270, 120, 15)]
    [InlineData(-90, 200, 0)]
    [InlineData(89.995f, 30, 40)]
    public void StraightUpOrDownRoundTripsTheRotationWithAllTurningInYaw(float pitch, float yaw, float roll)
    {
        var rotation = Rotations.FromEuler(new Vector3(pitch, yaw, roll));

        var angles = Rotations.ToEuler(rotation);

        Approx.SameRotation(rotation, Rotations.FromEuler(angles));
        Assert.Equal(0f, angles.Z);
    }

    [Theory]
    [InlineData(-30, 330)]
    [InlineData(360, 0)]
    [InlineData(725, 5)]
    [InlineData(-0.0001f, 0)]
    public void AnglesComeBackBetween0And360(float yaw, float expected)
    {
        var angle = Rotations.ToEuler(Rotations.Yaw(yaw)).Y;

        Assert.True(angle is >= 0f and < 360f, $"{angle}° is out of range.");
        Approx.SameAngle(expected, angle, 0.001f);
    }

    [Fact]
    public void FromEulerAppliesRollThenPitchThenYaw()
    {
        var rotation = Rotations.FromEuler(new Vector3(90, 90, 90));
        var stepByStep = Rotations.Yaw(90)
                         * Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2)
                         * Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 2);

        Approx.SameRotation(stepByStep, rotation);
    }

    [Fact]
    public void YawOf90TurnsForwardOntoPlusX() =>
        Approx.Equal(Vector3.UnitX, Vector3.Transform(Vector3.UnitZ, Rotations.Yaw(90)));

    public static TheoryData<Vector3> Directions => new()
    {
        Vector3.UnitX,
        -Vector3.UnitX,
        Vector3.UnitZ,
        -Vector3.UnitZ,
        new Vector3(1, 1, 0),
        new Vector3(-2, -3, 0.5f),
        Vector3.UnitY,
        -Vector3.UnitY,
    };

    [Theory]
    [MemberData(nameof(Directions))]
    public void LookRotationTurnsPlusZOntoTheDirection(Vector3 direction)
    {
        var rotation = Rotations.LookRotation(direction);

        Approx.Equal(Vector3.Normalize(direction), Vector3.Transform(Vector3.UnitZ, rotation));
        Assert.True(Vector3.Transform(Vector3.UnitY, rotation).Y >= -1e-4f, "Up points down.");
    }

    [Fact]
    public void LookRotationOfPlusXIsAQuarterTurnOfYaw() =>
        Approx.SameRotation(Rotations.Yaw(90), Rotations.LookRotation(Vector3.UnitX));

    [Fact]
    public void LookRotationOfNothingIsNoTurn() =>
        Assert.Equal(Quaternion.Identity, Rotations.LookRotation(Vector3.Zero));

    [Theory]
    [InlineData(90, 30, 30)]
    [InlineData(90, 120, 90)]
    [InlineData(10, 90, 10)]
    public void RotateTowardsTurnsByAtMostTheGivenAngle(float targetYaw, float maxDegrees, float expectedYaw)
    {
        var turned = Rotations.RotateTowards(Quaternion.Identity, Rotations.Yaw(targetYaw), maxDegrees);

        Approx.SameRotation(Rotations.Yaw(expectedYaw), turned);
        Approx.SameAngle(expectedYaw, Rotations.Angle(Quaternion.Identity, turned));
    }
}
