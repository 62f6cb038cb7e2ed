namespace Driftwood.Game.Resources;

// A washed-up medkit: one gathering gives one MEDKIT.
public sealed class MedkitTrigger : AbstractGatherTrigger
{
    public override void OnActionTriggered() => GatherResource(ResourceType.MEDKIT);
}
