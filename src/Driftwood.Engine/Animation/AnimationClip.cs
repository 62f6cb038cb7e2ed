namespace Driftwood.Engine.Animation;

/// <summary>
/// Keyframed property tracks, played by a clip player or by a state of an animation controller.
/// Its length is the last key's time unless one is given.
/// </summary>
public sealed class AnimationClip
{
    private readonly List<ClipTrack> m_Tracks = new();
    private readonly float? m_Length;
    private float m_TrackLength;

    public AnimationClip(string name, WrapMode wrapMode = WrapMode.Once, float? length = null)
    {
        if (length is { } given && (!float.IsFinite(given) || given < 0f))
            throw new ArgumentOutOfRangeException(nameof(length), given, "A clip's length is finite and at least 0.");
        Name = name;
        WrapMode = wrapMode;
        m_Length = length;
    }

    public string Name { get; }

    public WrapMode WrapMode { get; }

    /// <summary>Seconds.</summary>
    public float Length => m_Length ?? m_TrackLength;

    public IReadOnlyList<ClipTrack> Tracks => m_Tracks;

    /// <summary>Adds a track for <paramref name="property"/> on the object at <paramref name="path"/>, with the keys that <paramref name="keys"/> puts on its curve.</summary>
    public AnimationClip Animate<T>(AnimatedProperty<T> property, Action<Curve<T>> keys, string path = "")
    {
        var curve = new Curve<T>(property.Lerp);
        keys(curve);
        if (curve.Keys.Count == 0) throw new ArgumentException($"The {property.Name} track of clip '{Name}' has no keys.", nameof(keys));
        m_Tracks.Add(new PropertyTrack<T>(path, property, curve));
        m_TrackLength = MathF.Max(m_TrackLength, curve.EndTime);
        return this;
    }

    public override string ToString() => $"Clip {Name}";
}
