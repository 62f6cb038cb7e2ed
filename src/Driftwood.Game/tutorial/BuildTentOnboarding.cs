using Driftwood.Game.Camp;

namespace Driftwood.Game.Tutorial;

public sealed class BuildTentOnboarding : AbstractBuildOnboarding<ActivatableTent, Tent>
{
}
