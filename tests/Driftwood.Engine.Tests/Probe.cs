namespace Driftwood.Engine.Tests;

// A recorder that logs each lifecycle hook it receives.
internal class Probe : Recorder
{
    protected override void OnCreated() => Record("created");

    protected override void OnEnabled() => Record("enabled");

    protected override void OnStarted() => Record("started");

    protected override void OnFrameUpdate() => Record("update");

    protected override void OnAfterUpdate() => Record("after");

    protected override void OnDisabled() => Record("disabled");

    protected override void OnDestroyed() => Record("destroyed");
}
