using Driftwood.Engine.Animation;
using Driftwood.Engine.Core;
using Driftwood.Engine.Routines;

namespace Driftwood.Engine.Tests.Animation;

// Sets a trigger from its update or from a wait routine, and logs the controller's state in its after-update.
internal sealed class TriggerPuller : Recorder
{
    public AnimationController? Controller { get; set; }

    public string Trigger { get; set; } = "";

    public bool FromRoutine { get; set; }

    public bool Armed { get; set; }

    protected override void OnFrameUpdate()
    {
        if (!Armed) return;
        Armed = false;
        if (FromRoutine) StartRoutine(PullNextFrame());
        else Pull();
    }

    protected override void OnAfterUpdate() => Record($"after: {Controller!.GetCurrentStateInfo(0).Name}");

    private void Pull()
    {
        Controller!.SetTrigger(Trigger);
        Record("pulled");
    }

    private IEnumerator<Wait> PullNextFrame()
    {
        yield return Wait.NextFrame;
        Pull();
    }
}
