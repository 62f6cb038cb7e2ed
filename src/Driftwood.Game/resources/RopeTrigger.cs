namespace Driftwood.Game.Resources;

// A coil of rope: one gathering gives one ROPE.
public sealed class RopeTrigger : AbstractGatherTrigger
{
    public override void OnActionTriggered() => GatherResource(ResourceType.ROPE);
}
