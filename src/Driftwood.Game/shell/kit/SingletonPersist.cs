using Driftwood.Engine.Core;

namespace Zelvo;

/// <summary>A lazily found one-instance component that survives scene loads; a second copy destroys itself.</summary>
public class SingletonPersist<T> : ZelvoBehaviour where T : Component
{
    protected static T? _instance;

    static SingletonPersist() => StaticState.Register(static () => _instance = null);

    public static T? Instance => AmbientLookup.FirstLive(ref _instance);

    protected override void OnAwake()
    {
        base.OnAwake();
        var found = Instance;
        if (found is not null && found.SceneObject != SceneObject)
        {
            SceneObject.Destroy(SceneObject);
            return;
        }
        SceneObject.Runtime.Scenes.MarkSurvivesSceneLoads(SceneObject);
    }
}
