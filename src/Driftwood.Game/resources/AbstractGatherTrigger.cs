using Driftwood.Engine.Core;
using Driftwood.Game.Player;
using Driftwood.Game.Shell;
using Driftwood.Game.UI;

namespace Driftwood.Game.Resources;

// A gathering point: offers itself on the gather button while the player stands in it; a press
// plays the gathering motion, after which the point gives its result and goes away.
public abstract class AbstractGatherTrigger : AbstractActionTrigger
{
    // the scene object whose action the gather button offers; not cleared when the button hides
    public static int InstanceInUse_id;

    static AbstractGatherTrigger() => StaticState.Register(static () => InstanceInUse_id = 0);

    public override void DisplayAction()
    {
        GatherButton?.Show(OnActionTriggered);
        InstanceInUse_id = SceneObject.Id;
    }

    // another point's offer stays up
    public override void OnExit()
    {
        if (SceneObject.Id == InstanceInUse_id) GatherButton?.Hide();
    }

    private static UIGatherButton? GatherButton => UIGatherButton.Instance is { IsAlive: true } button ? button : null;

    // the result and the removal wait for the end of the gathering motion
    protected void Gather(Action<PlayerManager> result)
    {
        if (PlayerManager.Instance is not { IsAlive: true } player) return;
        player.Gather(() =>
        {
            result(player);
            SceneObject.Destroy(SceneObject);
        });
    }

    protected void GatherResource(ResourceType type) =>
        Gather(_ => Singleton<InventoryManager>.instance?.GainResource(1, type));
}
