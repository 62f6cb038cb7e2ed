using Driftwood.Engine.Core;
using Driftwood.Game.Resources;

namespace Driftwood.Game.Tutorial;

public sealed class FindStoneOnboarding : AbstractCollectOnboarding
{
    protected override ResourceType Wanted => ResourceType.STONE;

    protected override Transform? FindTarget() => ClosestToPlayer(ResourceType.STONE);
}
