namespace Driftwood.Engine.Input;

// A digital axis driven by two pairs of keys, eased toward its target the way players expect
// from keyboard movement: ramp up, fall back when released, and never drift through the
// opposite direction when reversing.
internal sealed class KeyAxis(Key positive, Key positiveAlternative, Key negative, Key negativeAlternative)
{
    private const float SENSITIVITY = 3f;
    private const float GRAVITY = 3f;
    private const float DEAD_VALUE = 0.001f;

    public float Value { get; private set; }
    public float Raw { get; private set; }

    public void Advance(InputState input, float deltaTime)
    {
        Raw = HeldAsOne(input, positive, positiveAlternative) - HeldAsOne(input, negative, negativeAlternative);
        Value = Raw == 0f ? MoveTowards(Value, 0f, GRAVITY * deltaTime) : Approach(Raw, deltaTime);
        if (MathF.Abs(Value) < DEAD_VALUE) Value = 0f;
    }

    private float Approach(float target, float deltaTime)
    {
        var start = MathF.Sign(Value) == -MathF.Sign(target) ? 0f : Value;
        return MoveTowards(start, target, SENSITIVITY * deltaTime);
    }

    private static float HeldAsOne(InputState input, Key key, Key alternative) =>
        input.GetKey(key) || input.GetKey(alternative) ? 1f : 0f;

    private static float MoveTowards(float current, float target, float maxStep) =>
        current + Math.Clamp(target - current, -maxStep, maxStep);
}
