using Driftwood.Engine.Core;
using Driftwood.Game.Camp;
using Driftwood.Game.Resources;

namespace Driftwood.Game.Tutorial;

// Points at the first tissue lying under the resource manager; with none on the island the
// tutorial goes back one step and comes here again when that step is done. Once the tent stands
// that step would be done at once, over and over: the goal then shows alone and waits for tissue,
// which zombies drop too.
public sealed class CollectTissueOnboarding : AbstractCollectOnboarding
{
    protected override ResourceType Wanted => ResourceType.TISSUE;

    protected override Transform? FindTarget() =>
        ResourcesManager.Instance?.GetComponentInChildren<TissueTrigger>()?.Transform;

    protected override void OnEnabled()
    {
        if (FindTarget() is { } tissue) ShowAndListen(tissue);
        else if (Tent.Instance is { IsActiveAndEnabled: true }) ShowAndListen(null);
        else Onboarding.Instance?.BackToPreviousStep();
    }
}
