namespace Driftwood.Engine.Core;

/// <summary>A component that is listed in the runtime's registry under T while it is enabled.</summary>
public abstract class RegisteredComponent<T> : Component where T : RegisteredComponent<T>
{
    protected override void OnEnabled() => SceneObject.Runtime.Registry.Add((T)this);

    protected override void OnDisabled() => SceneObject.Runtime.Registry.Remove((T)this);
}
