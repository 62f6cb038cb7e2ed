namespace Driftwood.Game.Tutorial;

public sealed class BuildTentOnboarding : AbstractBuildOnboarding<ActivatableTent>
{
}
