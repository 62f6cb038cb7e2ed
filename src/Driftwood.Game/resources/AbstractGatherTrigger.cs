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

    // made with the point, so that offering and gathering allocate nothing
    private readonly Action m_OnActionTriggered, m_Gathered;
    private readonly Action<PlayerManager> m_GainResource;
    private Action<PlayerManager>? m_Result;
    private PlayerManager? m_Player;
    private ResourceType m_ResourceType;

    static AbstractGatherTrigger() => StaticState.Register(static () => InstanceInUse_id = 0);

    protected AbstractGatherTrigger()
    {
        m_OnActionTriggered = OnActionTriggered;
        m_Gathered = Gathered;
        m_GainResource = GainResource;
    }

    public override void DisplayAction()
    {
        GatherButton?.Show(m_OnActionTriggered);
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
        m_Result = result;
        m_Player = player;
        player.Gather(m_Gathered);
    }

    protected void GatherResource(ResourceType type)
    {
        m_ResourceType = type;
        Gather(m_GainResource);
    }

    private void Gathered()
    {
        m_Result?.Invoke(m_Player!);
        PickupPops.PlayAt(SceneObject);
        SceneObject.Destroy(SceneObject);
    }

    private void GainResource(PlayerManager player) => Carry(player, m_ResourceType);

    // one unit into the inventory, and its piece onto the player's back
    protected void Carry(PlayerManager player, ResourceType type)
    {
        Singleton<InventoryManager>.instance?.GainResource(1, type);
        player.playerTrigger?.Carry(type, 1, Transform.Position);
    }
}
