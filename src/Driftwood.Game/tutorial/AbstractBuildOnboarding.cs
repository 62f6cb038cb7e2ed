namespace Driftwood.Game.Tutorial;

// A step that reveals a build place and is done when its building stands, which hides the place.
public abstract class AbstractBuildOnboarding<TMarker> : AbstractOnboardingStep where TMarker : BuildPlaceMarker<TMarker>
{
    private TMarker? m_Listened;

    protected override void OnEnabled()
    {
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
