using Driftwood.Game.Camp;

namespace Driftwood.Game.Tutorial;

public sealed class BuildBonfireOnboarding : AbstractBuildOnboarding<ActivatableFire, Bonfire>
{
}
