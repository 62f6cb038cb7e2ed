using Driftwood.Engine.Core;

namespace Driftwood.Engine.Animation;

// Finds the object a track animates: "" is the animated object, "A/B" its child B of child A.
internal static class ClipPath
{
    private const char SEPARATOR = '/';

    public static SceneObject? Find(SceneObject root, string path)
    {
        var node = root.Transform;
        var rest = path.AsSpan();
        while (node is not null && !rest.IsEmpty)
        {
            var cut = rest.IndexOf(SEPARATOR);
            var name = cut < 0 ? rest : rest[..cut];
            rest = cut < 0 ? ReadOnlySpan<char>.Empty : rest[(cut + 1)..];
            node = Child(node, name);
        }
        return node?.SceneObject;
    }

    private static Transform? Child(Transform parent, ReadOnlySpan<char> name)
    {
        var children = parent.Children;
        for (var i = 0; i < children.Count; i++)
            if (children[i].SceneObject is { IsAlive: true } child && name.SequenceEqual(child.Name)) return children[i];
        return null;
    }
}
