namespace Driftwood.Engine.Templates;

/// <summary>
/// Assets looked up by path ("Stackables/stone", "Weapons/"): templates, pictures, materials.
/// A folder lookup returns the entries directly in that folder, in registration order.
/// </summary>
public sealed class ResourceLibrary
{
    private readonly List<KeyValuePair<string, object>> m_Entries = new();

    public void Register(string path, object asset)
    {
        var index = m_Entries.FindIndex(e => e.Key == path);
        var entry = new KeyValuePair<string, object>(path, asset);
        if (index >= 0) m_Entries[index] = entry;
        else m_Entries.Add(entry);
    }

    /// <summary>The asset at the path if it is a T; none otherwise.</summary>
    public T? Load<T>(string path) where T : class
    {
        foreach (var entry in m_Entries)
            if (entry.Key == path) return entry.Value as T;
        return null;
    }

    /// <summary>Every T directly in a folder ("Weapons" or "Weapons/").</summary>
    public T[] LoadAll<T>(string folder) where T : class
    {
        var prefix = folder.EndsWith('/') ? folder : folder + "/";
        var found = new List<T>();
        foreach (var entry in m_Entries)
        {
            if (!entry.Key.StartsWith(prefix, StringComparison.Ordinal)) continue;
            if (entry.Key.IndexOf('/', prefix.Length) >= 0) continue;
            if (entry.Value is T asset) found.Add(asset);
        }
        return found.ToArray();
    }
}
