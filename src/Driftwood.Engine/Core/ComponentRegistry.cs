namespace Driftwood.Engine.Core;

/// <summary>
/// Lists of the enabled components of a kind (cameras, renderers, canvases), kept by the
/// components themselves so that the host never walks the scene tree to find them.
/// </summary>
public sealed class ComponentRegistry
{
    // room for a full island's worth of each kind, so that what is first shown in play does not grow a list
    private const int LIST_CAPACITY = 256;

    private readonly Dictionary<Type, object> m_Lists = new();

    public void Add<T>(T component) where T : Component
    {
        var list = ListOf<T>();
        if (!list.Contains(component)) list.Add(component);
    }

    public void Remove<T>(T component) where T : Component => ListOf<T>().Remove(component);

    public IReadOnlyList<T> Of<T>() where T : Component => ListOf<T>();

    private List<T> ListOf<T>() where T : Component
    {
        if (m_Lists.TryGetValue(typeof(T), out var list)) return (List<T>)list;
        var created = new List<T>(LIST_CAPACITY);
        // a list looks its comparer up on the first removal: done now, not when one is first removed in play
        _ = EqualityComparer<T>.Default;
        m_Lists[typeof(T)] = created;
        return created;
    }
}
