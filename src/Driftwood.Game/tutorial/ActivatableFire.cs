namespace Driftwood.Game.Tutorial;

public sealed class ActivatableFire : BuildPlaceMarker<ActivatableFire>
{
}
