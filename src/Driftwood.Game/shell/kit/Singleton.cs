using System.Diagnostics.CodeAnalysis;
using Driftwood.Engine.Core;

namespace Zelvo;

/// <summary>A lazily found one-instance component: the first live T in the loaded scenes.</summary>
public class Singleton<T> : ZelvoBehaviour where T : Component
{
    [SuppressMessage("Style", "IDE1006", Justification = "the game's established name, used by its callers")]
    private static T? _instance;

    static Singleton() => StaticState.Register(static () => _instance = null);

    public static T? Instance => AmbientLookup.FirstLive(ref _instance);
}
