namespace Driftwood.Game.Tutorial;

public sealed class BuildBonfireOnboarding : AbstractBuildOnboarding<ActivatableFire>
{
}
