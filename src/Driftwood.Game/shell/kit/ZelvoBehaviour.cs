using Driftwood.Engine.Core;

namespace Zelvo;

/// <summary>A behaviour whose engine callbacks forward to overridable hooks.</summary>
public class ZelvoBehaviour : Behaviour
{
    protected virtual void OnAwake() { }

    protected virtual void OnStart() { }

    protected virtual void OnUpdate() { }

    protected sealed override void OnCreated() => OnAwake();

    protected sealed override void OnStarted() => OnStart();

    protected sealed override void OnFrameUpdate() => OnUpdate();
}
