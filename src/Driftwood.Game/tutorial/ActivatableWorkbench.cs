namespace Driftwood.Game.Tutorial;

public sealed class ActivatableWorkbench : BuildPlaceMarker<ActivatableWorkbench>
{
}
