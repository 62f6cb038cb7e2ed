using Driftwood.Engine.Core;

namespace Driftwood.Engine.Tests;

// Runs one queued action inside its frame update, so that a case can act in the middle of the update walk.
internal sealed class Driver : Behaviour
{
    public Action? Pending { get; set; }

    protected override void OnFrameUpdate()
    {
        var action = Pending;
        Pending = null;
        action?.Invoke();
    }
}
