using Driftwood.Engine.Core;

namespace Zelvo;

// The kit's one-instance lookups are static, so they search the ambient runtime; a cached
// instance counts only while it lives and belongs to that runtime.
internal static class AmbientLookup
{
    public static T? FirstLive<T>(ref T? cached) where T : Component
    {
        if (!Runtime.HasCurrent) return cached = null;
        var runtime = Runtime.Current;
        if (cached is not { IsAlive: true } || cached.SceneObject.Runtime != runtime) cached = runtime.FindFirst<T>();
        return cached;
    }
}
