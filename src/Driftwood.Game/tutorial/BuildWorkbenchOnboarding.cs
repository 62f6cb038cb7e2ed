using Driftwood.Game.Camp;

namespace Driftwood.Game.Tutorial;

public sealed class BuildWorkbenchOnboarding : AbstractBuildOnboarding<ActivatableWorkbench, Workbench>
{
}
