using Driftwood.Engine.Core;
using Driftwood.Game.Resources;

namespace Driftwood.Game.Tutorial;

// Starving lesson, second step: pick up the meat that the hunted animal dropped.
public sealed class GrabMeatOnboarding : AbstractCollectOnboarding
{
    public static event Action? OnMeatGrabbed_ShowCookOnboarding;

    private Transform? m_Piece;

    static GrabMeatOnboarding() => StaticState.Register(static () => OnMeatGrabbed_ShowCookOnboarding = null);

    protected override ResourceType Wanted => ResourceType.MEAT;

    protected override Transform? FindTarget() => m_Piece;

    protected override void OnCreated() => PrepareSideStep(() => StarvingOnboarding.OnAnimalLoot_ShowGrabMeatOnboarding += OnLoot);

    // the first piece of the kill is the one pointed at
    private void OnLoot(SpawnableEntity piece)
    {
        if (SceneObject.ActiveSelf) return;
        m_Piece = piece.Transform;
        SceneObject.SetActive(true);
    }

    protected override void Complete()
    {
        if (!IsShown) return;
        base.Complete();
        StarvingOnboarding.OnAnimalLoot_ShowGrabMeatOnboarding -= OnLoot;
        OnMeatGrabbed_ShowCookOnboarding?.Invoke();
    }
}
