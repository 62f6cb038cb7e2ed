namespace Driftwood.Engine.Animation;

/// <summary>A value at a time of a curve; <see cref="Interpolation"/> shapes the stretch that arrives at it.</summary>
public readonly record struct Keyframe<T>(float Time, T Value, Interpolation Interpolation = Interpolation.Linear);
