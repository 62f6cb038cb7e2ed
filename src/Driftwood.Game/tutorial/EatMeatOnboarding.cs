using Driftwood.Game.Camp;

namespace Driftwood.Game.Tutorial;

// The starving lesson's last step: eating gives the main line back.
public sealed class EatMeatOnboarding : AbstractBonfireOnboarding
{
    protected override void OnCreated() => PrepareSideStep(() => WaitMeatCookingOnboarding.OnMeatCooked_ShowEatOnboarding += Activate);

    protected override void Listen(Bonfire bonfire, Action handler, bool on)
    {
        if (on) bonfire.OnMeatEaten_UpdateOnboarding += handler;
        else bonfire.OnMeatEaten_UpdateOnboarding -= handler;
    }

    protected override void AfterCompletion() => Onboarding.Instance?.ResumeOnboarding();
}
