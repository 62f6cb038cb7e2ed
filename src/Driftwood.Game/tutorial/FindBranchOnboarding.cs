using Driftwood.Engine.Core;
using Driftwood.Game.Resources;

namespace Driftwood.Game.Tutorial;

public sealed class FindBranchOnboarding : AbstractCollectOnboarding
{
    protected override ResourceType Wanted => ResourceType.BRANCH;

    protected override Transform? FindTarget() => ClosestToPlayer(ResourceType.BRANCH);
}
