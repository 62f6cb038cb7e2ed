using Driftwood.Engine.Core;

namespace Driftwood.Engine.Tests;

// Writes each lifecycle hook it receives to the shared log as "label:hook"; the label is its object's name.
internal class Probe : Behaviour
{
    public static List<string> Log { get; set; } = new();

    protected virtual string Label => Name;

    public void Record(string what) => Log.Add($"{Label}:{what}");

    protected internal override void OnCreated() => Record("created");

    protected internal override void OnEnabled() => Record("enabled");

    protected internal override void OnStarted() => Record("started");

    protected internal override void OnFrameUpdate() => Record("update");

    protected internal override void OnAfterUpdate() => Record("after");

    protected internal override void OnDisabled() => Record("disabled");

    protected internal override void OnDestroyed() => Record("destroyed");
}
