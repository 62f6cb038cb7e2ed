using Driftwood.Game.Camp;

namespace Driftwood.Game.Tutorial;

// A step that reveals a build place and is done when its building stands, which hides the place;
// done at once when the player has built it before the step came, as she may.
public abstract class AbstractBuildOnboarding<TMarker, TBuilding> : AbstractOnboardingStep
    where TMarker : BuildPlaceMarker<TMarker> where TBuilding : AbstractUpgradable<TBuilding>
{
    private TMarker? m_Listened;

    protected override void OnEnabled()
    {
        if (AbstractUpgradable<TBuilding>.Instance is { IsActiveAndEnabled: true })
        {
            BaseOnEnable(static () => true);
            return;
        }
        var marker = BuildPlaceMarker<TMarker>.Instance;
        marker?.Show();
        destination = marker?.Transform;
        BaseOnEnable(null);
        if (marker is null) return;
        m_Listened = marker;
        marker.OnDisable_UpdateOnboarding.RemoveAllListeners();
        marker.OnDisable_UpdateOnboarding.AddListener(Complete);
    }

    protected override void StopListening()
    {
        m_Listened?.OnDisable_UpdateOnboarding.RemoveAllListeners();
        m_Listened = null;
    }
}
