using Driftwood.Game.Camp;

namespace Driftwood.Game.Tutorial;

// A step of the starving lesson at the bonfire: shown when the step before it is done, it points
// at the fire and is done on one of the fire's events; its own completion starts the next step.
public abstract class AbstractBonfireOnboarding : AbstractOnboardingStep
{
    private Bonfire? m_Listened;

    protected abstract void Listen(Bonfire bonfire, Action handler, bool on);

    protected abstract void AfterCompletion();

    protected void Activate() => SceneObject.SetActive(true);

    protected override void OnEnabled()
    {
        var bonfire = Bonfire.Instance;
        destination = bonfire?.Transform;
        BaseOnEnable(null);
        if (bonfire is null) return;
        m_Listened = bonfire;
        Listen(bonfire, Complete, true);
    }

    protected override void Complete()
    {
        if (!IsShown) return;
        base.Complete();
        AfterCompletion();
    }

    protected override void StopListening()
    {
        if (m_Listened is not null) Listen(m_Listened, Complete, false);
        m_Listened = null;
    }
}
