using Driftwood.Game.Camp;
using Driftwood.Game.UI;

namespace Driftwood.Game.Tutorial;

// The last main step: walk to the wreck, whose panel shows what the repair still needs.
public sealed class RepairTheBoat : AbstractOnboardingStep
{
    private bool m_Listening;

    protected override void OnEnabled()
    {
        destination = Boat.Instance?.Transform;
        UIBoatPanel.OnShow_UpdateOnboarding += Complete;
        m_Listening = true;
        BaseOnEnable(null);
    }

    protected override void StopListening()
    {
        if (!m_Listening) return;
        UIBoatPanel.OnShow_UpdateOnboarding -= Complete;
        m_Listening = false;
    }
}
