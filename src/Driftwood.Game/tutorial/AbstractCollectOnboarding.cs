using Driftwood.Engine.Core;
using Driftwood.Game.Player;
using Driftwood.Game.Resources;

namespace Driftwood.Game.Tutorial;

// A step done when the inventory gains one unit of a resource.
public abstract class AbstractCollectOnboarding : AbstractOnboardingStep
{
    private bool m_Listening;

    protected abstract ResourceType Wanted { get; }

    protected abstract Transform? FindTarget();

    protected override void OnEnabled() => ShowAndListen(FindTarget());

    protected void ShowAndListen(Transform? target)
    {
        destination = target;
        BaseOnEnable(null);
        InventoryManager.OnResourceOfTypeCollected += OnCollected;
        m_Listening = true;
    }

    protected static Transform? ClosestToPlayer(ResourceType type) =>
        PlayerManager.Instance is { IsAlive: true } player ? ResourcesManager.Instance?.FindClosestResource(type, player.Transform.Position) : null;

    private void OnCollected(ResourceType type)
    {
        if (type == Wanted) Complete();
    }

    protected override void StopListening()
    {
        if (!m_Listening) return;
        InventoryManager.OnResourceOfTypeCollected -= OnCollected;
        m_Listening = false;
    }
}
