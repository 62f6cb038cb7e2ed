namespace Driftwood.Game.Resources;

// A scrap of sail cloth: one gathering gives one TISSUE.
public sealed class TissueTrigger : AbstractGatherTrigger
{
    public override void OnActionTriggered() => GatherResource(ResourceType.TISSUE);
}
