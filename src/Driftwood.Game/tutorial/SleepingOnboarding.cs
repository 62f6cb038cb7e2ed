using Driftwood.Engine.Core;
using Driftwood.Game.Camp;
using Driftwood.Game.Player;

namespace Driftwood.Game.Tutorial;

// The tiredness lesson: sleep in the tent. Its completion gives the main line back. Before the
// tent stands the lesson waits for it and the main line goes on meanwhile.
public sealed class SleepingOnboarding : AbstractOnboardingStep
{
    private static bool s_WaitsForTheTent;
    private bool m_Listening;

    static SleepingOnboarding() => StaticState.Register(static () => s_WaitsForTheTent = false);

    protected override void OnCreated() => PrepareSideStep(Register);

    private void Register() => Onboarding.Instance?.RegisterEventStep(Onboarding.OnTired_ShowOnboarding, () => SceneObject.SetActive(true), this);

    protected override void OnEnabled()
    {
        if (Tent.Instance is { } tent)
        {
            destination = tent.Transform;
            PlayerManager.OnSleeping_UpdateOnboarding += Complete;
            m_Listening = true;
            BaseOnEnable(null);
            return;
        }
        Register();
        if (!s_WaitsForTheTent) Tent.OnUnlock_ShowSleepOnboarding += static () => Onboarding.OnTired_ShowOnboarding.Invoke();
        s_WaitsForTheTent = true;
        Onboarding.Instance?.ResumeOnboarding();
        StopAllRoutines();
        SceneObject.SetActive(false);
    }

    protected override void StopListening()
    {
        if (!m_Listening) return;
        PlayerManager.OnSleeping_UpdateOnboarding -= Complete;
        m_Listening = false;
    }
}
