using Driftwood.Engine.Core;
using Driftwood.Engine.UI;

namespace Driftwood.Game.Tutorial;

/// <summary>
/// The glowing ring on a build spot, hidden until the tutorial reveals it; once revealed it stays
/// revealed across restarts (its class name is its key). Its building hides it whenever the
/// building is enabled, which is how a build step learns that the building stands.
/// </summary>
public abstract class BuildPlaceMarker<T> : Behaviour where T : BuildPlaceMarker<T>
{
    private static T? s_Instance;

    static BuildPlaceMarker() => StaticState.Register(static () => s_Instance = null);

    protected BuildPlaceMarker() => s_Instance = (T)this;

    public static T? Instance => s_Instance is { IsAlive: true } ? s_Instance : null;

    public InterfaceEvent OnDisable_UpdateOnboarding { get; } = new();

    private static string Key => typeof(T).Name;

    protected override void OnStarted()
    {
        if (!Store.HasKey(Key)) SceneObject.SetActive(false);
    }

    public void Show()
    {
        Store.SetInt(Key, 1);
        Store.Flush();
        SceneObject.SetActive(true);
    }

    protected override void OnDisabled()
    {
        // torn down with the scene: nobody is waiting for the building any more
        if (SceneObject.IsAlive) OnDisable_UpdateOnboarding.Invoke();
    }
}
