using Driftwood.Engine.Core;
using Driftwood.Game.Camp;

namespace Driftwood.Game.Tutorial;

public sealed class CookMeatOnboarding : AbstractBonfireOnboarding
{
    public static event Action? OnMeatAdded_ShowWaitingOnboarfing;

    static CookMeatOnboarding() => StaticState.Register(static () => OnMeatAdded_ShowWaitingOnboarfing = null);

    protected override void OnCreated() => PrepareSideStep(() => GrabMeatOnboarding.OnMeatGrabbed_ShowCookOnboarding += Activate);

    protected override void Listen(Bonfire bonfire, Action handler, bool on)
    {
        if (on) bonfire.OnAddMeat_UpdateOnboarding += handler;
        else bonfire.OnAddMeat_UpdateOnboarding -= handler;
    }

    protected override void AfterCompletion() => OnMeatAdded_ShowWaitingOnboarfing?.Invoke();
}
