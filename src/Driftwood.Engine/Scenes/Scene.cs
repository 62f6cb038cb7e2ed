using Driftwood.Engine.Core;

namespace Driftwood.Engine.Scenes;

/// <summary>A loaded scene: the root objects built from one scene definition.</summary>
public sealed class Scene
{
    public const int SURVIVORS_BUILD_INDEX = -1;

    private readonly List<SceneObject> m_Roots = new();

    internal Scene(int buildIndex, string name)
    {
        BuildIndex = buildIndex;
        Name = name;
    }

    public int BuildIndex { get; }

    public string Name { get; }

    public bool IsLoaded { get; internal set; }

    public int RootCount => m_Roots.Count;

    public IReadOnlyList<SceneObject> GetRootObjects() => m_Roots;

    internal void AddRoot(SceneObject root)
    {
        if (!m_Roots.Contains(root)) m_Roots.Add(root);
    }

    internal void RemoveRoot(SceneObject root) => m_Roots.Remove(root);

    internal int IndexOfRoot(SceneObject root) => m_Roots.IndexOf(root);

    public override string ToString() => $"{Name} ({BuildIndex})";
}
