namespace Driftwood.Engine.Storage;

/// <summary>
/// An open group of writes on a <see cref="KeyValueStore"/>; disposing it closes the group and,
/// for the outermost one, makes the flushes asked for inside one durable write. A struct, so that
/// grouping the writes of a frame allocates nothing.
/// </summary>
public readonly struct FlushGroup : IDisposable
{
    private readonly KeyValueStore m_Store;

    internal FlushGroup(KeyValueStore store) => m_Store = store;

    public void Dispose() => m_Store.EndGroup();
}
