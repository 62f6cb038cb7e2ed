namespace Driftwood.Engine.Animation;

/// <summary>
/// Values at key times, blended between neighbouring keys; before the first key and after the
/// last one the nearest key holds. Two keys at the same time make a step.
/// </summary>
public sealed class Curve<T>
{
    private readonly List<Keyframe<T>> m_Keys = new();
    private readonly Func<T, T, float, T> m_Lerp;

    public Curve(Func<T, T, float, T> lerp) => m_Lerp = lerp;

    public IReadOnlyList<Keyframe<T>> Keys => m_Keys;

    /// <summary>The time of the last key.</summary>
    public float EndTime => m_Keys.Count == 0 ? 0f : m_Keys[^1].Time;

    public Curve<T> Key(float time, T value, Interpolation interpolation = Interpolation.Linear)
    {
        if (!float.IsFinite(time) || time < 0f)
            throw new ArgumentOutOfRangeException(nameof(time), time, "Key times are finite and at least 0.");
        // keys at equal times keep the order they were given in, so that a step reads as written
        var index = m_Keys.Count;
        while (index > 0 && m_Keys[index - 1].Time > time) index--;
        m_Keys.Insert(index, new Keyframe<T>(time, value, interpolation));
        return this;
    }

    public T Evaluate(float time)
    {
        if (m_Keys.Count == 0) throw new InvalidOperationException("A curve without keys has no value.");
        var next = 0;
        while (next < m_Keys.Count && m_Keys[next].Time <= time) next++;
        if (next == 0) return m_Keys[0].Value;
        if (next == m_Keys.Count) return m_Keys[^1].Value;
        var from = m_Keys[next - 1];
        var to = m_Keys[next];
        var t = (time - from.Time) / (to.Time - from.Time);
        return m_Lerp(from.Value, to.Value, Ease(t, to.Interpolation));
    }

    private static float Ease(float t, Interpolation interpolation) =>
        interpolation == Interpolation.SmoothStep ? t * t * (3f - 2f * t) : t;
}
