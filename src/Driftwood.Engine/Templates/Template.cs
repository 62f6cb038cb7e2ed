using System.Numerics;
using Driftwood.Engine.Core;

namespace Driftwood.Engine.Templates;

/// <summary>
/// A clonable object tree, described by the code that fills a fresh root object. Cloning builds
/// the whole tree first, then runs its creation and enabling hooks before returning.
/// </summary>
public sealed class Template
{
    private readonly Action<SceneObject> m_Build;

    public Template(string name, Action<SceneObject> build)
    {
        Name = name;
        m_Build = build;
    }

    public string Name { get; }

    /// <summary>A clone in the parent's runtime, else in the ambient one (a template belongs to no runtime).</summary>
    public SceneObject Clone(Transform? parent = null) => Runtime.Of(parent).Clone(this, parent, null, null);

    public SceneObject Clone(Vector3 position, Quaternion rotation, Transform? parent = null) =>
        Runtime.Of(parent).Clone(this, parent, position, rotation);

    internal void Fill(SceneObject root) => m_Build(root);

    public override string ToString() => $"Template {Name}";
}
