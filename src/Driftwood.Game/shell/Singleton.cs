using System.Diagnostics.CodeAnalysis;
using Driftwood.Engine.Core;

namespace Driftwood.Game.Shell;

/// <summary>
/// The one-instance base of the managers: one slot per manager type. The slot is never cleared,
/// but a registration whose object has been destroyed reads as none, so that the manager of a
/// reloaded scene can register itself.
/// </summary>
public abstract class Singleton<T> : Behaviour where T : Component
{
    private static T? s_Instance;

    static Singleton() => StaticState.Register(static () => s_Instance = null);

    [SuppressMessage("Style", "IDE1006", Justification = "the game's established name, used by its callers")]
    public static T? instance
    {
        get => s_Instance is { IsAlive: true } ? s_Instance : null;
        set => s_Instance = value;
    }

    public virtual void SingletonAwake(T newInstance) => SingletonAwake(newInstance, false);

    public virtual void SingletonAwake(T newInstance, bool replaceOld)
    {
        if (replaceOld)
        {
            if (instance is { } old) SceneObject.Destroy(old.SceneObject);
            s_Instance = newInstance;
        }
        else if (instance is not null)
        {
            SceneObject.Destroy(SceneObject);
        }
        else
        {
            s_Instance = newInstance;
        }
    }
}
