namespace Driftwood.Game.Tutorial;

public sealed class ActivatableTent : BuildPlaceMarker<ActivatableTent>
{
}
