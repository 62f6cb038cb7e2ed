using Driftwood.Engine.Core;

namespace Driftwood.Engine.Animation;

/// <summary>
/// A value on a scene object that clips can animate: where it lives on the object (a component
/// or the transform), how it is read and written, and how two values blend.
/// </summary>
public sealed class AnimatedProperty<T>
{
    private readonly Func<SceneObject, object?> m_Find;
    private readonly Func<object, T> m_Get;
    private readonly Action<object, T> m_Set;

    private AnimatedProperty(string name, Func<SceneObject, object?> find, Func<object, T> get, Action<object, T> set, Func<T, T, float, T> lerp)
    {
        Name = name;
        m_Find = find;
        m_Get = get;
        m_Set = set;
        Lerp = lerp;
    }

    public string Name { get; }

    public Func<T, T, float, T> Lerp { get; }

    /// <summary>A property of <typeparamref name="TTarget"/>, found on the animated object by <paramref name="find"/> (null: the object has none).</summary>
    public static AnimatedProperty<T> On<TTarget>(
        string name, Func<SceneObject, TTarget?> find, Func<TTarget, T> get, Action<TTarget, T> set, Func<T, T, float, T> lerp)
        where TTarget : class =>
        new(name, find, target => get((TTarget)target), (target, value) => set((TTarget)target, value), lerp);

    internal object? FindTarget(SceneObject owner) => m_Find(owner);

    // below full weight the value blends from what the target shows, so that a lighter layer only leans on the pose
    internal void Write(object target, T value, float weight) =>
        m_Set(target, weight >= 1f ? value : Lerp(m_Get(target), value, weight));

    public override string ToString() => Name;
}
