using System.Collections;

namespace Driftwood.Engine.Core;

/// <summary>
/// A transform's children, read-only. A struct whose enumerator is the list's own, so that walking
/// the hierarchy with foreach (activating, destroying, searching it) allocates nothing.
/// </summary>
public readonly struct TransformChildren : IReadOnlyList<Transform>
{
    private readonly List<Transform> m_Children;

    internal TransformChildren(List<Transform> children) => m_Children = children;

    public int Count => m_Children.Count;

    public Transform this[int index] => m_Children[index];

    public List<Transform>.Enumerator GetEnumerator() => m_Children.GetEnumerator();

    IEnumerator<Transform> IEnumerable<Transform>.GetEnumerator() => GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}
