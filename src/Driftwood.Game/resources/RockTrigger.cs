namespace Driftwood.Game.Resources;

// A loose stone: one gathering gives one STONE.
public sealed class RockTrigger : AbstractGatherTrigger
{
    public override void OnActionTriggered() => GatherResource(ResourceType.STONE);
}
