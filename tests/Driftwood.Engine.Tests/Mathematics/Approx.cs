using System.Numerics;

namespace Driftwood.Engine.Tests.Mathematics;

// Float comparisons for vectors and rotations (a rotation equals its negation).
internal static class Approx
{
    public const float TOLERANCE = 1e-4f;

    public static void Equal(Vector3 expected, Vector3 actual, float tolerance = TOLERANCE) =>
        Assert.True(Vector3.Distance(expected, actual) <= tolerance, $"Expected {expected}, got {actual}.");

    public static void SameRotation(Quaternion expected, Quaternion actual, float tolerance = TOLERANCE) =>
        Assert.True(1f - MathF.Abs(Quaternion.Dot(expected, actual)) <= tolerance, $"Expected {expected}, got {actual}.");

    public static void SameAngle(float expectedDegrees, float actualDegrees, float tolerance = 0.01f)
    {
        var difference = MathF.Abs(expectedDegrees - actualDegrees) % 360f;
        Assert.True(MathF.Min(difference, 360f - difference) <= tolerance, $"Expected {expectedDegrees}°, got {actualDegrees}°.");
    }
}
