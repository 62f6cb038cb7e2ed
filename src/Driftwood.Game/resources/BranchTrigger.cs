namespace Driftwood.Game.Resources;

// A fallen branch: one gathering gives one BRANCH.
public sealed class BranchTrigger : AbstractGatherTrigger
{
    public override void OnActionTriggered() => GatherResource(ResourceType.BRANCH);
}
