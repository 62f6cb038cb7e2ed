using Driftwood.Engine.Core;
using Driftwood.Game.Camp;

namespace Driftwood.Game.Tutorial;

public sealed class WaitMeatCookingOnboarding : AbstractBonfireOnboarding
{
    public static event Action? OnMeatCooked_ShowEatOnboarding;

    static WaitMeatCookingOnboarding() => StaticState.Register(static () => OnMeatCooked_ShowEatOnboarding = null);

    protected override void OnCreated() => PrepareSideStep(() => CookMeatOnboarding.OnMeatAdded_ShowWaitingOnboarfing += Activate);

    protected override void Listen(Bonfire bonfire, Action handler, bool on)
    {
        if (on) bonfire.OnMeatCooked_UpdateOnboarding += handler;
        else bonfire.OnMeatCooked_UpdateOnboarding -= handler;
    }

    protected override void AfterCompletion() => OnMeatCooked_ShowEatOnboarding?.Invoke();
}
