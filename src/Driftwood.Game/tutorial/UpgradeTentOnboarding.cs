using Driftwood.Game.Camp;

namespace Driftwood.Game.Tutorial;

public sealed class UpgradeTentOnboarding : AbstractUpgradeBuildingOnboarding<Tent>
{
}
