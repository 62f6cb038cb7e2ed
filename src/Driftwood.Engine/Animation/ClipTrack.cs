using Driftwood.Engine.Core;

namespace Driftwood.Engine.Animation;

/// <summary>
/// One animated property of a clip, on the animated object itself (an empty path) or on a
/// descendant named by a path of object names such as "Bar/Fill".
/// </summary>
public abstract class ClipTrack
{
    private protected ClipTrack(string path) => Path = path;

    public string Path { get; }

    /// <summary>The time of the track's last key.</summary>
    public abstract float EndTime { get; }

    // what the track writes to under root; null when the path or the property is missing there
    internal object? FindTarget(SceneObject root) => ClipPath.Find(root, Path) is { } owner ? FindProperty(owner) : null;

    internal abstract object? FindProperty(SceneObject owner);

    internal abstract void Apply(object target, float time, float weight);
}
