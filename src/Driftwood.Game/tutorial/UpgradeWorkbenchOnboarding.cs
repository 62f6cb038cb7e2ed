using Driftwood.Game.Camp;

namespace Driftwood.Game.Tutorial;

public sealed class UpgradeWorkbenchOnboarding : AbstractUpgradeBuildingOnboarding<Workbench>
{
}
